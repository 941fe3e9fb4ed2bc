/*
 * Yields five pages of sample widgets, each built by a method here and shown on a canvas in a bare
 * HeadlessHost, with no game behind it. Page is given the building method rather than a finished
 * widget, so the widgets are made only once their host exists. Icons, tones and image fills are
 * listed from their own types, so new ones turn up without a change here.
 */
using System.Reflection;

namespace Thornkeep.Dev;

/// <summary>A sampler of every widget, and of the common icons.</summary>
internal sealed class WidgetShots : IShots
{
    /// <summary>
    /// AnimalSlot and AnimalCell both wrap their index by this array's length, so it may grow or
    /// shrink but must not be empty.
    /// </summary>
    private static readonly string[] Animals = ["whitetiger", "phoenix", "goat", "bluedragon", "bombbug"];

    public IEnumerable<Shot> Shots(string language) =>
    [
        Page("widgets/collection", Collection),
        Page("widgets/controls", Controls),
        Page("widgets/text", Texts),
        Page("widgets/book", Reading),
        Page("widgets/icons", IconSheet),
    ];

    private static Shot Page(string name, Func<Widget> build) => Shot.Of(name, () => new HeadlessHost(), host =>
    {
        // The plain box is added first and so lies behind the page. build has to be called here,
        // inside the host, because Controls uses UserInterface.Current while it is being built.
        Scene.Add(new Canvas { new Box(Color.Hex(0x8fc267)), build() });
        host.Run(0.3f);
    });

    /// <summary>
    /// Stands in where a window must be given an action.
    /// </summary>
    private static void Nothing() { }

    /// <summary>
    /// The grid's 24 slots in 4 columns make six rows, so that there is something to scroll.
    /// </summary>
    private static Widget Collection() => new()
    {
        Cover.Dim(),
        new Window("Farm", Nothing)
        {
            new Row { new Tab(Icons.Mammal) { Selected = true }, new Tab(Icons.Bug) { new NoticeDot() }, Tab.WithText("All") },
            new ScrollGrid(columns: 4) { Enumerable.Range(0, 24).Select(AnimalSlot) },
            new Panel
            {
                new Row
                {
                    new Portrait("whitetiger", 260),
                    new Column
                    {
                        new Label("White Tiger", TextStyle.Heading),
                        new Label("Hunts alone and never tires.", TextStyle.Small),
                        new Row(40) { new Amount(Icons.Attack, 128), new Amount(Icons.Heart, 2400) },
                        new Gauge(Theme.Blue).With(gauge => gauge.Set(7, 10)),
                    }.Spaced(10).Growing(),
                },
            },
            new Row
            {
                new Button("Sell") { Tone = Tone.Refuse, Grow = 1 },
                new Button("Buy") { Tone = Tone.Confirm, PriceIcon = Icons.Gold, Price = 1200, Grow = 1 },
            },
        },
    };

    /// <summary>
    /// The arms are tried from the top, so "&lt; 10" is reached only by 8 and 9. Slots 0 to 6 show
    /// animals, with the first selected and the odd ones counted; 7 is an egg, 8 and 9 are empty,
    /// and 10 to 23 are locked. Slot 5 wraps round to the first animal and shows "x12".
    /// </summary>
    private static Slot AnimalSlot(int index) => index switch
    {
        < 7 => new Slot { Picture = Animals[index % Animals.Length], Selected = index == 0, Count = index % 2 == 1 ? "x12" : "" },
        7 => new Slot { Picture = Icons.EpicEgg, Color = Theme.Gold },
        < 10 => new Slot(),
        _ => new Slot { new Cover { Icon = Icons.Lock } },
    };

    /// <summary>
    /// One button is made for each tone but the last, as GetValues sorts by value and SkipLast
    /// drops the highest. The text field is given both its text and the focus, so that it is
    /// pictured as it looks while in use.
    /// </summary>
    private static Widget Controls() => new Window("Controls", Nothing)
    {
        new Grid(columns: 3) { Enum.GetValues<Tone>().SkipLast(1).Select(tone => new Button($"{tone}") { Tone = tone }) },
        new Row { new Button("Disabled") { Interactable = false }, new Button("Covered") { new Cover() }, Button.WithIcon(Icons.Settings) },
        new Button("Watch a video") { Tone = Tone.Magic, Icon = Icons.Video },
        new Panel { new Toggle("Music") { IsOn = true }, new Divider(), new Toggle("Sound") },
        new TextField("Your name").With(field => (field.Text, UserInterface.Current.Focused) = ("Bramble", field)),
        new Row { new Gauge(Theme.Red) { Value = 0.75f, Text = "75 / 100" }.Growing(), new Gauge(Theme.Gold, 32) { Value = 0.03f } },
        new Card
        {
            new Row
            {
                new Slot(Icons.GoldSack, 130),
                new Column { new Label("Tame three wolves") { TextAlign = Align.Start }, new Gauge { Value = 0.4f } }.Spaced(8).Growing(),
                new Button { Tone = Tone.Gold, PriceIcon = Icons.Diamond, Price = 50 }.With(button => button.PriceTag.IsShort = true),
            },
        },
        new Row
        {
            Enum.GetValues<ImageFill>().Select(fill => new Image(Icons.Clock, 110) { Fill = fill, FillAmount = 0.66f }),
            new Plate { new Amount(Icons.Soul, 42) },
            new Bubble { new Image(Icons.Home, 72) },
        },
    };

    /// <summary>
    /// The samples are English, Korean, simplified and traditional Chinese, Japanese, French,
    /// German and Russian, which make up the eight. Some labels mix scripts or carry colour and
    /// size tags, to show that one line can hold them together.
    /// </summary>
    private static Widget Texts() => new Window("Eight languages")
    {
        Label.Literal("Not enough <color=red>gold</color>. Tame <size=56>more</size> animals, then come back to the store."),
        Label.Literal("골드가 부족합니다. 상점으로 이동하시겠습니까?"),
        Label.Literal("是否消耗50钻石来恢复生命值？鑽石不足，請前往商店。"),
        Label.Literal("ゴールドが足りません。ショップへ移動しますか？"),
        Label.Literal("Pas assez d’or. Größere Schätze warten. Недостаточно золота.", TextStyle.Small),
        new Row { new Button("확인") { Tone = Tone.Confirm }, new Button("领取奖励") { Tone = Tone.Gold }, new Button("はい") },
        new Row { new Button("Ohne Werbung fortfahren") { Tone = Tone.Refuse }, new Button("Удвоить награду") { Tone = Tone.Confirm } },
        new Plate { Label.Literal("Level up!", TextStyle.Huge), Label.Literal("夜が来る 밤이 온다 <color=yellow>00:59</color>", TextStyle.Light) },
    };

    /// <summary>
    /// The two books hold the same spreads, one at rest and one turning. Page runs the host for
    /// only 0.3, so a flip at one second a page is still under way in the picture. The list is 1000
    /// wide, room for five cells of 200.
    /// </summary>
    private static Widget Reading() => new Column
    {
        new Book { Spread("whitetiger"), Spread("phoenix") }.Sized(height: 700),
        new Book { Spread("whitetiger"), Spread("phoenix") }.Sized(height: 700).With(book => book.FlipTo(1, secondsPerPage: 1)),
        new LoopList(new Vector2(200), () => new AnimalCell()).Sized(1000),
    }.Spaced(60);

    /// <summary>
    /// Makes new widgets at each call, so the two books share none.
    /// </summary>
    private static Row Spread(string animal) =>
        new(60) { new Portrait(animal, 400), new Label("A friend for the long road through the forest.").Sized(400) };

    private static Widget IconSheet() => new Window("Icons")
    {
        new Grid(columns: 7)
        {
            // Static fields belong to no object, so GetValue takes null. The cast means that a
            // public static field of Icons must be a string, or this page throws.
            typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static).Select(icon => new Image((string?)icon.GetValue(null), 104)),
        },
    };

    /// <summary>
    /// The list tells a cell which index to show through ScrollCellIndex. A cell may be given
    /// another index later, so that method must set everything that depends on it, as it does with
    /// both the picture and the selection.
    /// </summary>
    private sealed class AnimalCell : View, ILoopCell
    {
        private readonly Slot slot = new();

        public AnimalCell() => Content = slot;

        /// <summary>
        /// The index may be below zero, and the remainder would then be negative too and fall
        /// outside the array. Abs mirrors it instead: -3 and 3 both give "bluedragon".
        /// </summary>
        public void ScrollCellIndex(int index) => (slot.Picture, slot.Selected) = (Animals[Math.Abs(index) % Animals.Length], index == 0);
    }
}
