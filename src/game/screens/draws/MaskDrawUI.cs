namespace Thornkeep.Game;

/// <summary>A window that reveals masks already drawn and granted. The back key is off while it is open.</summary>
public abstract class MaskDrawUI : UIScale
{
    protected const float RattleTime = 0.8f;

    public override void Show()
    {
        base.Show();
        BackButtonManager.Instance.IsBack = false;
    }

    public override void Hide()
    {
        base.Hide();
        BackButtonManager.Instance.IsBack = true;
    }

    protected static PrizeBox MakeBox(float size) => new(PrizeBox.MaskBox, size, RattleTime);

    protected static void Reveal(PrizeBox box)
    {
        box.Open();
        SoundManager.Instance.Play(Sounds.GachaShake);
        MyHelper.Instance.WaitUnTimeScaleCallEvent(RattleTime, () =>
        {
            InAppShopUI.Instance?.ShowWhiteEffect();
            SoundManager.Instance.Play(Sounds.RareDraw);
        });
    }
}
