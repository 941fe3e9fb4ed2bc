namespace Thornkeep.Game;

/// <summary>The HUD of the scenes with fighting: what hangs over the world, its tints, and the buttons of the field.</summary>
public sealed partial class GUIManager : View
{
    private const int TorchPrice = 100;
    private const int MoneyPopupCount = 40;

    // Gold that finds no free pickup is lost, so there must always be one.
    private const int PickupCount = 1000;

    private readonly PlayerGUIManager playerHud;
    private readonly BoundedPool<AddMoneyUI> moneyPopups;
    private readonly BoundedPool<DroppingMoney> pickups;
    private readonly Widget addMoneyPanel = new("MoneyPopups");
    private readonly SceneObject droppingMoneyParent = new("Pickups");
    private readonly HudPill animalCounter = new(Icons.Paw, 182) { Name = "AnimalCount" };
    // The name of the place stands below the druid, clear of the quest pop-up and of the bubbles over the places near him.
    private readonly Label enterFieldText = new Label("", TextStyle.Title).Sized(640).Anchored(Anchor.Top, 0, 1240).Hidden();
    private readonly Button bagButton;
    private readonly AdsBuffSlot homeAdsBuffSlot;

    public GUIManager(PlayerGUIManager playerHud, PlayScene scene)
    {
        (this.playerHud, SortOrder) = (playerHud, UiOrder.WorldMarks);
        moneyPopups = new(MoneyPopupCount, () => Hang(new AddMoneyUI(), addMoneyPanel));
        pickups = new(PickupCount, MakePickup);
        healthGaugeBars = new(HealthBarCount, () => Hang(new UnitHPBarUI(), healthGaugeBarPanel));
        Content = new Widget { healthGaugeBarPanel, new UnseenOnly { foreseenBar } };
        foreseenBar.Owner.SetActive(false);

        bagButton = Button.Bare("Bag", () => OnBagButton(!bagUI.isShow)).Holding(new Image(Icons.Bag, 72)).Floated(Anchor.Right, -4);
        homeAdsBuffSlot = new AdsBuffSlot("Home", Icons.Home, OnHomeAds, "Home");
        homeAdsBuffSlot.SetActive(scene == PlayScene.Stage);
        playerHud.CurrencyStrip.Add(bagButton);
        playerHud.ActionButtons.Add(homeAdsBuffSlot);
        playerHud.Readouts.Add(animalCounter);
        if (scene == PlayScene.Stage)
            playerHud.ActionButtons.Add(new PetFormation());

        playerHud.Screens.Add([TamingUI, tribeShopUI]);
    }

    public static GUIManager? Instance => Statics.Get<GUIManager>();

    public TamingUI TamingUI { get; } = new();

    public TribeShopUI tribeShopUI { get; } = new();

    public BagUI bagUI => playerHud.Bag;

    /// <summary>The named groups of spawn areas; a scene adds its own.</summary>
    public List<FieldInfo> fieldInfos { get; } = [];

    /// <summary>The group last entered.</summary>
    public FieldInfo? currentField { get; private set; }

    /// <param name="index">A <see cref="MoneyKind"/>.</param>
    public void ShowMoney(int index, int value, Vector2 pos, int plusValue = 0) =>
        moneyPopups.TakeFree()?.SetMoney(index, value, pos, plusValue);

    public void ShowTreasure(int index, Vector2 pos, int plusValue = 0) => ShowMoney(index, 1, pos, plusValue);

    /// <summary>Drops an amount on the ground, for the druid to pick up.</summary>
    public void ShowMoneyDropping(int index, int value, Vector2 pos) => pickups.TakeFree()?.SetMoneyType(index, value, pos);

    /// <summary>Takes on an area's tint, and announces its group if that is a new one.</summary>
    public void EnterField(AnimalFieldObject animalField)
    {
        if (fieldInfos.Find(info => info.AnimalFieldList.Contains(animalField)) is not { } entered)
            return;

        if (entered != currentField && entered.AnimalFieldName != "")
            ShowEnterField(entered.AnimalFieldName);

        currentField = entered;
        SetWorldColor(animalField.worldColor);
    }

    /// <summary>Fades the banner in and out with the text of that key.</summary>
    public void ShowEnterField(string text)
    {
        StopRoutine(nameof(PlayBanner));
        StartRoutine(PlayBanner(text));
    }

    public void OnBagButton(bool isOn)
    {
        bagButton.Alpha = isOn ? 1 : 0.7f;
        if (isOn == bagUI.isShow)
            return;

        if (isOn)
        {
            playerHud.RefreshCurrencies();
            bagUI.Show();
        }
        else
        {
            bagUI.Hide();
        }
    }

    public void SetAnimalCount()
    {
        var count = NecroInfiniteManager.Instance?.TamingUnitList.Count ?? Profile.GetAllAnimalList().Count;
        animalCounter.Number.Text = $"{count} / {Profile.GetMaxAnimalCount()}";
    }

    public void SetHomeCooltime(int second, float value)
    {
        homeAdsBuffSlot.SetGray(value);
        homeAdsBuffSlot.SetTime(second, isHide: false);
    }

    public void OnHomeAds() => MessageBoxManager.Instance.Show("Back to the Home?", Profile.HomeAdsBuff.StartAdsBuff, null, isTime: true);

    public void OnTorchButton()
    {
        if (!Profile.TorchTimer.IsCooltimeNoDelay())
            MessageBoxManager.Instance.ShowPay("BUY", TorchPrice, Profile.TorchTimer.StartAdsBuff, null, isTime: true);
    }

    public void OnATKAndSPDAdsBuff() => Profile.ATKAndSPDBuff.StartAdsBuff();

    public TribeShopUI GetTribeShop() => tribeShopUI;

    protected override void OnMount()
    {
        Owner.Add(new Canvas("Callouts", UiOrder.Callouts) { enterFieldText, TamingUI.tamingPoolPanel, addMoneyPanel });
        Owner.Add(droppingMoneyParent);
        Owner.Add(new Canvas("Tints", UiOrder.Tint) { worldColorSprite, worldTimeColorSprite, nightImage, fireOnImage });
        var druidBarPanel = new Widget("DruidBar") { PassesPointer = true };
        druidBarPanel.Add(druidBar);
        druidBar.Owner.SetActive(false);
        Owner.Add(new Canvas("DruidMarks", UiOrder.DruidMarks) { druidBarPanel });
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void Start() => SetAnimalCount();

    // Late, so that the camera has already moved.
    protected override void LateUpdate()
    {
        TamingUI.UpdateUI();
        FollowUnits();
    }

    private static T Hang<T>(T view, Widget parent) where T : View
    {
        parent.Add(view);
        return view;
    }

    private DroppingMoney MakePickup()
    {
        var pickup = DroppingMoney.Create().Inactive();
        droppingMoneyParent.Add(pickup);
        return pickup.Require<DroppingMoney>();
    }

    private IEnumerator<Wait> PlayBanner(string text)
    {
        enterFieldText.Key = text;
        enterFieldText.SetActive(true);
        yield return Wait.For(Tween.Scaled(1, progress => enterFieldText.Alpha = Curves.Smooth.Evaluate(progress)));
        yield return Wait.Seconds(1);
        yield return Wait.For(Tween.Scaled(0.5f, progress => enterFieldText.Alpha = 1 - Curves.Smooth.Evaluate(progress)));
        enterFieldText.SetActive(false);
    }

    /// <summary>Spawn areas that share a name, which is a text key.</summary>
    public sealed record FieldInfo(string AnimalFieldName, IReadOnlyList<AnimalFieldObject> AnimalFieldList);
}
