namespace Thornkeep.Game;

/// <summary>Greys out something that cannot be bought again, and takes its clicks.</summary>
public sealed class InAppSoldOut : Cover
{
    public InAppSoldOut(string caption = "SOLD OUT")
    {
        Name = "SoldOut";
        Add(new InAppRibbon(caption).Anchored(Anchor.Center).With(stamp => stamp.Rotation = 6));
        SetActive(false);
    }
}
