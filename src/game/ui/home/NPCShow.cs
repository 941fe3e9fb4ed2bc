/*
 * Leads the player from a keeper in the home to that keeper's screen. NPC reacts when the player's
 * collider enters its trigger and calls Open, which selects the keeper and shows the dialog; the
 * Enter button then runs OpenPanel, which shows the matching screen and drops the dialog. The
 * selection is kept in index between those steps, and the npcs table turns it into a portrait, a
 * text and a screen.
 */
namespace Thornkeep.Game;

/// <summary>The keepers of the home.</summary>
public enum Keeper
{
    Eggs = 0,
    Equipment = 2,
    Pets = 3,
    Farm = 4,
    UniqueAnimals = 5,
    Arena = 6,
}

/// <summary>The dialog in which a keeper says what they offer; its button opens their screen.</summary>
public class NPCShow : UIAlpha
{
    private readonly OrderedDictionary<Keeper, (string Figure, string Description, UIBase Screen)> npcs;
    private readonly Portrait portrait = new Portrait("keeper-farm").Sized(520, 520);
    private readonly Label jieshao = new("", TextStyle.Heading);

    public NPCShow()
    {
        // Property initialisers run before this body, so the screens already exist here. A keeper
        // without an entry would make ChangeNPC throw.
        npcs = new()
        {
            [Keeper.Eggs] = ("keeper-egg", "You can see the eggs you have", eggUI),
            [Keeper.Equipment] = ("keeper-inventory", "You can purchase or upgrade a variety of equipment.", newInventoryUI),
            [Keeper.Pets] = ("keeper-pet", "You can get or level up hero animals.", permanentAnimalUI),
            [Keeper.Farm] = ("keeper-farm", "You can buy or sell animals.", newFarmUI),
            [Keeper.UniqueAnimals] = ("keeper-unique", "You can mount or level up unique animals.", uniqueAnimalUI),
            [Keeper.Arena] = ("keeper-arena", "Test your abilities and compete against other players", PVPPanel),
        };
        Content = new Column(-60)
        {
            portrait.Anchored(Anchor.Right, 40),
            new Window
            {
                jieshao.Margins(16, 20, 16, 20),
                new Row(28)
                {
                    new Button("CLOSE", Hide) { Name = "Close", Tone = Tone.Refuse }.Growing(),
                    (EnterButton = new Button("Enter", OpenPanel) { Tone = Tone.Confirm }.Growing()),
                },
            },
        }.Anchored(Anchor.Bottom, 0, 200);
    }

    /// <summary>
    /// Null while there is no UIManager, so callers must allow for that.
    /// </summary>
    public static NPCShow? instance => UIManager.Instance?.Keepers;

    public EggUI eggUI { get; } = new();

    public NewInventoryUI newInventoryUI { get; } = new();

    public PermanentAnimalUI permanentAnimalUI { get; } = new();

    public NewFarmUI newFarmUI { get; } = new();

    public UniqueAnimalUI uniqueAnimalUI { get; } = new();

    public PVPPanel PVPPanel { get; } = new();

    public IEnumerable<View> Screens => npcs.Values.Select(npc => npc.Screen);

    public Button EnterButton { get; }

    /// <summary>The keeper on show.</summary>
    public Keeper index { get; private set; }

    /// <summary>Opens the dialog for a keeper.</summary>
    public void Open(Keeper keeper)
    {
        // Must come before Show, which reads index to decide whether the arena is locked.
        Init(keeper);
        Show();
    }

    public void Init(Keeper num)
    {
        ChangeNPC(index = num);
        SoundManager.Instance.Play(Sounds.Bubble);
    }

    /// <summary>
    /// Changes only the picture and text. Called without setting index, it would leave Enter
    /// opening the previous keeper's screen.
    /// </summary>
    public void ChangeNPC(Keeper num)
    {
        portrait.Show(npcs[num].Figure);
        jieshao.Key = npcs[num].Description;
    }

    public override void Show()
    {
        // A locked arena gets a message in place of the dialog; by then Init has already changed
        // index and played the sound.
        if (index == Keeper.Arena && !Profile.IsOpenPVP)
        {
            MessageBoxManager.Instance.Show("PVPUnlocked");
            return;
        }

        if (!Profile.IsTutorial)
            ArmTutorialStep(Profile.TutorialKey);

        base.Show();
    }

    public void OpenPanel()
    {
        // Looks the screen up by index, so it opens whichever keeper was last passed to Init.
        npcs[index].Screen.Show();
        Close();
    }

    /// <summary>Closes the dialog without a fade.</summary>
    public void Close() => FinishHiding();

    private void ArmTutorialStep(string key)
    {
        switch (key)
        {
            case "click_farm":
                ArmTutorial(key, "npc_farm");
                break;
            case "click_treasure":
                ArmTutorial(key, "npc_treasure");
                break;
            // Here the current key is itself the step to start, whereas the cases above lead on
            // from a click key to an npc key.
            case "npc_inven" or "npc_pet":
                OnceOnComplete(() => TutorialManager.Instance?.StartTutorial(key));
                break;
        }
    }
}

/// <summary>Opens a keeper's dialog when the druid walks into the trigger on its object.</summary>
public class NPC(Keeper keeper) : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner == PlayerObject.Instance?.Owner)
            NPCShow.instance?.Open(keeper);
    }
}
