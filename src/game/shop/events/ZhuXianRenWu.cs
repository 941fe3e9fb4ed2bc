namespace Thornkeep.Game;

/// <summary>The hint at the foot of the HUD that names the next animal to hunt. A press tucks it away or brings it back.</summary>
public sealed class ZhuXianRenWu : View
{
    private const float PlateWidth = 440, TuckedWidth = 100, SlideTime = 0.25f;
    private const int SoulsToOwn = 3;

    private static readonly int[] FirstStage =
        [UnitIds.Rabbit, UnitIds.DungBeetle, UnitIds.Iguana, UnitIds.DesertFox, UnitIds.Scolpion, UnitIds.Mammoth];

    /// <summary>For the home and each of the first three stages: the quarry in order, and how many souls are wanted of each.</summary>
    private static readonly (int[] Animals, int Souls)[] Lines =
    [
        ([.. FirstStage, UnitIds.Hercules, UnitIds.RedDragon], 1), (FirstStage, SoulsToOwn), ([UnitIds.Hercules], SoulsToOwn),
        ([UnitIds.RedDragon], SoulsToOwn),
    ];

    private readonly Label text = Label.Literal("", TextStyle.Light).With(label => label.FontSize = 32);
    private readonly Slot quarry = new(null, 96) { PassesPointer = true };
    private Routine? slide;
    private bool isTucked;
    private int stage = -1;

    public ZhuXianRenWu()
    {
        var plate = new Plate { new Row(10) { text.Growing(), quarry } }.Padded(14, 10).Anchored(Anchor.Fill);
        Content = Button.Bare("Hint", ToggleTuck).Holding(plate)
            .Sized(PlateWidth, 120).Anchored(Anchor.BottomLeft, 20, PlayerGUIManager.FootRoom).Hidden();
    }

    /// <summary>The unit on show, or 0.</summary>
    public int current { get; private set; }

    public void ChangeRenWu()
    {
        var (animals, souls) = stage >= 0 ? Lines[stage] : ([], 0);
        current = animals.Select(id => id + UnitIds.ObtainedOffset)
            .FirstOrDefault(id => (Profile.GetPermanentAnimal(id)?.CurrentExpCount ?? 0) < souls);
        Content.SetActive(current != 0 && Profile.ActivityUnlock);
        if (Units.GetData(current) is not { } animal)
            return;

        text.SetKey("Kill {0}", new Phrase(animal.name));
        quarry.Icon.Sprite = animal.UnitThumbnail;
    }

    /// <summary>Slides the hint out, until only the animal's picture shows.</summary>
    public void LaChuBtn() => Slide(tuck: true);

    public void LaJinBtn() => Slide(tuck: false);

    protected override void Start()
    {
        stage = Array.IndexOf([Scenes.Home, Scenes.Stage(1), Scenes.Stage(2), Scenes.Stage(3)], Scene.Name);
        PlayerObject.Instance?.ZhuXianRenWu = this;
        ChangeRenWu();
    }

    private void ToggleTuck()
    {
        if (isTucked)
            LaJinBtn();
        else
            LaChuBtn();
    }

    private void Slide(bool tuck)
    {
        isTucked = tuck;
        var (from, to) = (Content.LocalPosition, new Vector2(tuck ? TuckedWidth - PlateWidth : 0, 0));
        slide?.Stop();
        slide = StartRoutine(Tween.Real(
            SlideTime, progress => Content.LocalPosition = Maths.Lerp(from, to, Curves.Smooth.Evaluate(progress))));
    }
}
