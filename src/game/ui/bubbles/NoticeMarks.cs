namespace Thornkeep.Game;

/// <summary>A mark, by default a red dot, that hangs over something in the world while there is news.</summary>
public abstract class NoticeMark : View
{
    private readonly SceneObject anchor;

    protected NoticeMark(SceneObject anchor)
    {
        (this.anchor, SortOrder) = (anchor, UiOrder.Callouts);
        Content = new Image(Frames.Notice, 64).Hidden();
    }

    public abstract bool IsNotice();

    protected override void LateUpdate()
    {
        Content.SetActive(IsNotice());
        if (Content.IsActive)
            Content.Position = anchor.Position.OnScreen();
    }
}

/// <summary>Marks that there is new equipment to look at. It is not remembered between runs.</summary>
public class EquipNotice(SceneObject anchor) : NoticeMark(anchor)
{
    public static void OpenNotice() => Statics.Shared<State>().isNotice = true;

    public static void CloseNotice() => Statics.Shared<State>().isNotice = false;

    public override bool IsNotice() => Statics.Shared<State>().isNotice;

    private sealed class State
    {
        public bool isNotice { get; set; }
    }
}

/// <summary>Marks that a pet can level up.</summary>
public class PetNotice(SceneObject anchor) : NoticeMark(anchor)
{
    public override bool IsNotice() => Profile.IsNoticePermanent;
}
