/*
 * Chests and eggs are each shown as a grid with one selected item, and the buttons act on that
 * selection. Opening a chest only rolls its contents into wupinUI; when that window closes it
 * calls back ClearTreasure or ClearEgg, which take the selected item out of the profile and select
 * the first one left. So the selection has to stay on the opened item until then.
 */
namespace Thornkeep.Game;

/// <summary>The egg keeper's screen, where held chests are opened and eggs are hatched. This part is the frame and the chests.</summary>
public sealed partial class EggUI : UIAlpha
{
    private const int ChestPage = 0, EggPage = 1;
    private const int RowLength = 4, FewestSlots = 16;
    private const float StageHeight = 500;

    private readonly TabPages tabs;
    private readonly SlotGrid<TreasureSlot> treasureSlots;
    private readonly Image chestImage = new Image(null, 320).Anchored(Anchor.Bottom, 0, 50);
    private readonly Label notreasure = new Label("Notreasure", TextStyle.Light).Margins(60);
    private Treasure.treasureTime? _treasure;

    /// <summary>
    /// Also fills the readonly members that the egg half declares. The grids and buttons come first
    /// because the pages built below take them in, and wupinUI gets this screen so that it can call
    /// back when it closes.
    /// </summary>
    public EggUI()
    {
        treasureSlots = SlotGrid.Of<TreasureSlot>(RowLength, GetTreasure);
        eggSlots = SlotGrid.Of<EggSlot>(RowLength, GetEgg);
        wupinUI = new GetWupinUI(this);
        openBtn = new Button("OPEN", Open) { Name = "OpenChest", Tone = Tone.Confirm }.Sized(440);
        open_fhBtn = new Button("Start hatching", Start_JiShi) { Name = "Hatch", Tone = Tone.Confirm, Icon = Icons.Clock };
        finishBtn = new Button("Hatch now", FinshBtn) { Name = "Hurry", Tone = Tone.Magic, PriceIcon = Icons.Diamond };
        open_pets = new Button("OPEN", Open_PetBtn) { Name = "OpenEgg", Tone = Tone.Gold }.Sized(440);
        Content = Window = new Window("Chests and eggs", Hide)
        {
            (tabs = new TabPages(pageHeight: 1340, page => (page == ChestPage ? (Action)TreasureBtn : EggBtn)())
            {
                { "Chests", Icons.GoldChest, Page([chestImage, notreasure], [openBtn], treasureSlots) },
                { "Eggs", Icons.RareEgg, Page([.. Nest()], [open_fhBtn, finishBtn, open_pets], eggSlots) },
            }),
        }.BelowCurrencies();
        tabs.Select(ChestPage);
    }

    public static EggUI? instance => NPCShow.instance?.eggUI;

    public Window Window { get; }

    public Tab EggTab => tabs.TabAt(EggPage);

    public Button openBtn { get; }

    public GetWupinUI wupinUI { get; }

    /// <summary>
    /// Both lists are selected afresh from their first item, since chests and eggs may have come or
    /// gone while the screen was closed.
    /// </summary>
    public override void Show()
    {
        NPCShow.instance?.Show();
        JudgeTreasureNum();
        JudgeEggNum();
        if (Profile.IsTutorialAt("npc_treasure"))
            ArmTutorial("npc_treasure", "dsc_treasure");
        base.Show();
    }

    /// <summary>Lets the next showing carry the tutorial on, if there is a chest to teach with.</summary>
    public void OnTutorial()
    {
        if (Profile.TreasureList.Count > 0)
            ArmTutorial("open_egg", "click_treasure");
    }

    public void TreasureBtn() => tabs.Select(ChestPage);

    public void EggBtn()
    {
        tabs.Select(EggPage);
        JudgeEggNum();
    }

    /// <summary>Selects a chest.</summary>
    public void GetTreasure(int index)
    {
        var chests = Profile.TreasureList;
        // An empty cell is ignored while chests are held. With none held the call goes on, so that
        // GetTreasure(0) clears the selection, the picture and the button.
        if (index >= chests.Count && chests.Count > 0)
            return;
        _treasure = chests.ElementAtOrDefault(index);
        // 16 chests get 16 cells, 17 get 17 - 1 + 4 = 20, and 20 get 24.
        treasureSlots.Resize(SlotCountFor(chests.Count));
        foreach (var slot in treasureSlots.Slots)
        {
            slot.Show(chests.ElementAtOrDefault(slot.SlotIndex));
            slot.SetCursor(_treasure is not null && slot.SlotIndex == index);
        }

        chestImage.Picture = _treasure is null ? null : TreasureSlot.PictureOf(_treasure.treasure);
        notreasure.SetActive(_treasure is null);
        openBtn.SetActive(_treasure is not null);
    }

    /// <summary>Rolls the selected chest. It pays, and is used up, when the reward window closes.</summary>
    public void Open()
    {
        // Does nothing without a selection or for a chest whose mainid is 0.
        if (_treasure is not { treasure.mainid: not 0 })
            return;
        TongJi.instance?.Statistics_event("treasure_open");
        // The roll and the view are set before Show, which picks its panel and sound by the view.
        wupinUI.GetRewardNum(_treasure.treasure);
        wupinUI.GetIndex(GetWupinUI.ChestView);
        wupinUI.Show();
    }

    /// <summary>Uses up the opened chest. The server is only told: no answer of its can bring the chest back.</summary>
    public void ClearTreasure()
    {
        // Remove fails for a chest already gone, so a repeated call neither moves the selection
        // nor tells the server again.
        if (_treasure is null || !Profile.TreasureList.Remove(_treasure))
            return;
        JudgeTreasureNum();
        GameSever.instance?.Update_treasure(1, GameSever.Gain, code =>
        {
            if (code is not (ReplyCode.Success or ReplyCode.Failure))
                Log.Error("宝箱错误：" + GameSever.instance?.errorMsg);
        });
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(wupinUI);
    }

    /// <summary>Four rows at least, and beyond those always some room to spare.</summary>
    private static int SlotCountFor(int held) => held <= FewestSlots ? FewestSlots : held - held % RowLength + RowLength;

    private static Column Page(Widget[] display, Widget[] buttons, Widget grid) => new(14)
    {
        new Showcase(Showcase.Burrow, 0).Sized(height: StageHeight).Holding(display),
        new Widget("Actions").Sized(height: Theme.ButtonHeight).Holding(buttons),
        grid.Sized(height: 696),
    };

    private void JudgeTreasureNum() => GetTreasure(0);
}
