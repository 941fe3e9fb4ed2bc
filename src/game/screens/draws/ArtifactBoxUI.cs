namespace Thornkeep.Game;

/// <summary>Opens an artifact box by itself, and hands over to the list of what it held.</summary>
public sealed class ArtifactBoxUI : UIScale
{
    private const float RattleTime = 1, GlowTime = 0.5f, GlowScale = 13;
    private static readonly Color[] GlowColors = [Color.Hex(0xd8f5c0), Color.Hex(0xc5e6ff), Color.Hex(0xffe9a0)];

    private readonly PrizeBox[] boxAnimArray = [.. GlowColors.Select((_, kind) => new PrizeBox($"relic-box-{kind}", 600, RattleTime))];
    private readonly Image screenGlow = new(Frames.Glow, 320);

    public ArtifactBoxUI() => Content = new Widget("Box") { boxAnimArray, screenGlow };

    public ArtifactRewardUI artifactUI { get; } = new();

    /// <summary>Starts the show; call <see cref="UIBase.Show"/> right after.</summary>
    /// <param name="boxIndex">0 for the normal box, 1 the special and 2 the premium.</param>
    public void Init(int boxIndex, List<int> artifactList)
    {
        foreach (var box in boxAnimArray)
            box.Hidden().Close(null);
        screenGlow.Hidden().Color = GlowColors[boxIndex];
        artifactUI.Init(artifactList);
        BackButtonManager.Instance.IsBack = false;
        SoundManager.Instance.Play(Sounds.GachaShake);

        // Showing a screen stops its own routines, so this one runs on the scene's helper.
        MyHelper.Instance.StartRoutine(OpenBox(boxAnimArray[boxIndex]));
    }

    protected override void OnCreate() => this.AddBeside(artifactUI);

    private IEnumerator<Wait> OpenBox(PrizeBox box)
    {
        yield return Wait.RealSeconds(animSpeed);
        box.SetActive(true);
        box.Open();
        yield return Wait.RealSeconds(RattleTime);

        screenGlow.SetActive(true);
        SoundManager.Instance.Play(Sounds.RareDraw);
        yield return Wait.For(MyHelper.Instance.StartRoutine(
            Tween.Real(GlowTime, progress => screenGlow.LocalScale = new Vector2(GlowScale * Ease.In(progress)))));

        screenGlow.SetActive(false);
        Hide();
        artifactUI.Show();
        BackButtonManager.Instance.IsBack = true;
    }
}
