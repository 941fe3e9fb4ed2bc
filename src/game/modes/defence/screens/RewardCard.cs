/*
 * Draws a pickable card whose one background image serves as both back and front, with the reward
 * on a separate layer above it. The constructor stacks the layers and hands the card itself to the
 * pick handler on a click. Print fills the face and stores the grade, and Turn then reveals both,
 * so Print has to come first: otherwise the front takes the grade left by the last reward, or 0.
 */
namespace Thornkeep.Game;

/// <summary>A card of the defence's draw, which can be turned over to show a reward.</summary>
public sealed class RewardCard : Button
{
    private const string Back = "card-back";

    private readonly Image cardImage = new Image(Back).Anchored(Anchor.Fill);
    private readonly Image cardRewardImage = new Image(null, 170).Anchored(Anchor.Center, 0, 22);
    private readonly Label cardRewardCountText = Label.Literal("", TextStyle.Number).Sized(170, 58).Anchored(Anchor.Bottom, 0, 34);
    private readonly ArtifactSlot cardArtifactSlot = new();
    private readonly Widget face;
    private int grade;

    public RewardCard(Action<RewardCard> onPick)
    {
        (Name, Tone, Size, Anchor, IsSilent, PassesPointer) = ("Card", Tone.Bare, new Vector2(260, 360), Anchor.Center, true, true);
        var artifactPlace = new Widget { cardArtifactSlot }.Sized(160, 160).Anchored(Anchor.Center, 0, 22);
        face = new Widget { cardRewardImage, artifactPlace, cardRewardCountText };
        Add(new Widget { cardImage, face.Hidden(), Bobbing });
        Clicked += () => onPick(this);
    }

    /// <summary>The motion of a card that waits to be picked.</summary>
    public MyDefaultAnim Bobbing { get; } = new() { speed = new(0, 0.35f), dis = new(0, 9), Enabled = false };

    /// <summary>Sets what the card's face shows.</summary>
    public void Print(InfiniteRewardInfo reward, int waves)
    {
        grade = reward.rewardGrade;
        // An artifact is drawn by its own slot, so the plain picture is emptied to keep the two
        // from overlapping.
        cardRewardImage.Picture = reward.Artifact is null ? reward.Picture : null;
        cardArtifactSlot.Owner.SetActive(reward.Artifact is not null);
        cardArtifactSlot.Show(reward.Artifact);
        cardRewardCountText.Text =
            reward.Artifact is { } artifact ? InfiniteRewardUI.GetGradeIntToText(artifact.ArtifactGrade) : $"{reward.GetValue(waves)}";
    }

    /// <param name="share">From 0, face down, to 1, face up.</param>
    public void Turn(float share)
    {
        // The sides change just past halfway, where the card is at its narrowest and the swap
        // shows least.
        face.SetActive(share > 0.5f);
        cardImage.Picture = face.IsActive ? $"card-face-{grade}" : Back;
        // The cosine narrows the card and widens it again: a share of 0 or 1 gives full width,
        // 0.25 about 0.71, and 0.5 is held at 0.02 instead of nothing.
        cardImage.ParentWidget?.LocalScale = new(MathF.Max(0.02f, MathF.Abs(MathF.Cos(share * MathF.PI))), 1);
    }
}
