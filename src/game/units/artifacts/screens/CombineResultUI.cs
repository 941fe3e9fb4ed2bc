/*
 * Plays the outcome of a combination as a short scene: two artifacts close in, a flash goes off,
 * and the result grows in their place. Init must come before Show, because it loads the pictures,
 * sets the starting positions and stores the outcome that the routine reads later. Show hooks up
 * CombineProc, which drives the tweens in order and calls SetRevealed to swap the two inputs for
 * the result and its panel.
 */
namespace Thornkeep.Game;

/// <summary>Shows two artifacts flying together, and what came of them.</summary>
public sealed class CombineResultUI : UIScale
{
    private const float MergeTime = 0.5f, RevealPause = 0.1f, GrowTime = 0.3f, RevealedScale = 1.2f;
    private static readonly Vector2 slotAStartPos = new(-250, 0), slotBStartPos = new(250, 0);

    private readonly ArtifactSlot slotA = new ArtifactSlot().AsPlace(200), slotB = new ArtifactSlot().AsPlace(200);
    private readonly ArtifactSlot combineSlot = new ArtifactSlot().AsPlace(220);
    private readonly Sunburst backLight1 = new(560, 90), backLight2 = new(460, -90) { Color = Color.White };
    private readonly Label resultText = new(style: TextStyle.Huge) { Name = "Result" };
    private readonly Label nameText = new(style: TextStyle.Heading), dscText = new(style: TextStyle.Small);
    private readonly WhiteFlash whiteScreenImge = new();
    private readonly Column combinePanel;
    private bool isSuccess;

    public CombineResultUI() => Content = new Window
    {
        new Showcase(Showcase.Shrine, 0) { new Widget { backLight1, backLight2 }.Margins(16).With(lights => lights.Clips = true) }
            .Sized(height: 500).Holding(slotA.Content, slotB.Content, combineSlot.Content),
        new Widget
        {
            (combinePanel = new Column(16) { resultText, nameText, dscText, new Button("OK", Hide) { Tone = Tone.Confirm } }),
        }.Sized(height: 420),
    }.Sized(880);

    public void Init(int dstID, int srcID, int combineID, bool isSuccess)
    {
        var (table, texts) = (ArtifactDataTable.Instance, LocalizingDataManager.Instance);
        var result = table.GetData(combineID);
        // Kept in a field because the sound and the lights are chosen at the reveal, well after
        // Init has returned.
        this.isSuccess = isSuccess;
        slotA.Show(table.GetData(dstID));
        slotB.Show(table.GetData(srcID));
        combineSlot.Show(result);
        (slotA.Cell.LocalPosition, slotB.Cell.LocalPosition) = (slotAStartPos, slotBStartPos);
        (nameText.Text, dscText.Text) = (result?.ArtifactName ?? "", result?.ArtifactDescription ?? "");
        resultText.Text = isSuccess ? texts.ReplaceText("Success!", "Success") : texts.ReplaceText("Failed..", "Failed");
        resultText.Color = isSuccess ? Theme.Gold : MyValue.NormalColor;
        // Hides the result and the panel that an earlier showing left on, and brings the two
        // inputs back.
        SetRevealed(false);
    }

    public override void Show()
    {
        // Going back is held off during the merge, and CombineProc must reach its reveal to allow
        // it again.
        BackButtonManager.Instance.IsBack = false;
        // Hooked up before base.Show, so that the routine is in place when the opening completes.
        OnceOnComplete(() => StartRoutine(CombineProc()));
        base.Show();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(whiteScreenImge);
    }

    private IEnumerator<Wait> CombineProc()
    {
        SoundManager.Instance.Play(Sounds.ArtifactMerge);
        // The routine waits here until the merge tween has ended, so the reveal cannot overtake
        // it.
        yield return Wait.For(StartRoutine(Tween.Real(MergeTime, CloseIn)));
        yield return Wait.RealSeconds(RevealPause);

        whiteScreenImge.Play();
        SetRevealed(true);
        SoundManager.Instance.Play(isSuccess ? Sounds.ArtifactUpgrade : Sounds.Loot);
        BackButtonManager.Instance.IsBack = true;
        // Not waited for: the panel and its button are already active while the result grows.
        StartRoutine(Tween.Real(GrowTime, Grow));
    }

    // Each frame covers a growing share of what is left, so the two close in faster and faster.
    private void CloseIn(float progress)
    {
        // The factor applies to the current position, not the starting one, so the path depends on
        // the frames. Progress of 0.25, 0.5 and 1 takes 250 to 187.5, 93.75 and 0; at 1 both sit
        // exactly at the centre.
        slotA.Cell.LocalPosition *= 1 - progress;
        slotB.Cell.LocalPosition *= 1 - progress;
    }

    private void Grow(float progress)
    {
        var share = Curve.Overshoot.Evaluate(progress);
        // The lights grow from nothing, while the result starts at its normal size. float.Lerp
        // does not clamp, so a share of 1.1 would give the result a scale of 1.22.
        backLight1.LocalScale = backLight2.LocalScale = new Vector2(share);
        combineSlot.Cell.LocalScale = new Vector2(float.Lerp(1, RevealedScale, share));
    }

    private void SetRevealed(bool isRevealed)
    {
        slotA.Cell.SetActive(!isRevealed);
        slotB.Cell.SetActive(!isRevealed);
        combineSlot.Cell.SetActive(isRevealed);
        combinePanel.SetActive(isRevealed);
        // A failure shows the result too, but without lights.
        backLight1.SetActive(isRevealed && isSuccess);
        backLight2.SetActive(isRevealed && isSuccess);
    }
}
