/*
 * Entry fades the party in, and the callback strengthens the new guardian, fixes the visit's
 * reward and has deaths in the pack reported to CheckReward. Once the whole pack is dead, OnClear
 * shows the box, unless the cave's saved lock is still running. Touching the box calls OnReward,
 * which pays each currency after its own delay; Leave hides the box again.
 */
namespace Thornkeep.Game;

/// <summary>A cave without traps, whose untameable guardian leaves a box of riches once in two hours.</summary>
public class RewardDungeonObject : DungeonObject
{
    private const int StrengthFactor = 3, RewardFactor = 6, Diamonds = 5;
    private const float PayoutGap = 0.4f, ReviewDelay = 2;

    private readonly SpriteRenderer boxLook = new(Icons.GoldChest) { Size = new Vector2(1.2f), SortOffset = 0.5f };
    private readonly CircleCollider boxTrigger = Zones.Circle(1);

    public RewardDungeonObject() => rewardBoxObject = new SceneObject("RewardBox")
    {
        boxLook,
        boxTrigger,
        new UIInteractionObject { interactionEnterEvent = OnReward },
        new RewardInteractionObject(),
        TreasurePoint.Glitter(),
    }.Inactive();

    public SceneObject rewardBoxObject { get; }

    public bool isReward { get; private set; }

    public override void OnEnter() => FadeIn(guardian =>
    {
        isReward = false;
        Strengthen(guardian, StrengthFactor, StrengthFactor);
        guardian.SetCatch(false);
        // Works only here, after the spawn: it hooks the pack that FadeIn has just stored, and
        // Leave drops those hooks, so each visit must set them anew.
        InitAnimal();
        moneyMaterial = RewardFor(guardian.UnitData);
    });

    /// <summary>
    /// Skips the base's question about giving up, even while a boss still stands.
    /// </summary>
    public override void OnExit() => FadeOut();

    public override void Leave()
    {
        base.Leave();
        rewardBoxObject.SetActive(false);
    }

    public override void OnClear()
    {
        // The lock starts when the box appears, not when it is opened, so a box left untouched is
        // gone until the lock runs out.
        if (Profile.GetRewardDungeon(uniqueID) <= 0)
        {
            (boxLook.Sprite, boxTrigger.Enabled) = (Sprite.Named(Icons.GoldChest), true);
            rewardBoxObject.SetActive(true);
            Profile.SetRewardDungeon(uniqueID);
        }
    }

    /// <summary>Counts the lock down on the entrance's bubble, in grey. The cave can still be entered; only its box stays shut.</summary>
    public void OnInteractionEnter()
    {
        // The profile's value is divided by 1000 to give seconds; at zero or below the bubble
        // stays as it is.
        if (Profile.GetRewardDungeon(uniqueID) / 1000 is > 0 and var seconds)
        {
            InteractionUI.Instance?.SetGray(isUsable: true);
            InteractionUI.Instance?.SetCoolTime(seconds);
        }
    }

    public void OnReward()
    {
        // One payout a visit: the flag stays set until the next entry clears it.
        if (isReward)
        {
            return;
        }

        (isReward, boxTrigger.Enabled, boxLook.Sprite) = (true, false, Sprite.Named(Icons.GoldChestOpen));
        // A share of the amount, added to the three materials only; gold and diamonds pass 0.
        var bonus = PlayerObject.Instance is { IsAddMoney: true } ? WornAccessory.Value : 0;
        PayInTurn(MoneyKind.Gold, moneyMaterial.GoldValue, 0, static gold =>
        {
            Profile.AddGold(gold);
            GameSever.instance?.Record_Gold(gold, GoldReason.RewardDungeon);
        });
        PayInTurn(MoneyKind.Diamond, moneyMaterial.JewelValue, 0, static diamonds =>
        {
            Profile.AddJewel(diamonds);
            GameSever.instance?.Record_Diamond(diamonds, DiamondReason.RewardDungeon);
        });
        PayInTurn(MoneyKind.Mammal, moneyMaterial.MamValue, bonus, static amount => Profile.AddMam(amount));
        PayInTurn(MoneyKind.Reptile, moneyMaterial.RepValue, bonus, static amount => Profile.AddRep(amount));
        PayInTurn(MoneyKind.Bug, moneyMaterial.BugValue, bonus, static amount => Profile.AddBug(amount));
        MyHelper.Instance.WaitCallEvent(ReviewDelay, AskForReview);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        // Hung here switched off, the box is among what NamePictures gathers by default.
        Owner.Add(rewardBoxObject);
    }

    private static MoneyMaterial RewardFor(UnitData guardian)
    {
        // Only the guardian's own type yields material: a reptile with a count of 10 gives 60 to
        // RepValue and 0 to the other two, which PayInTurn then skips.
        int MaterialOf(UnitType type) => guardian.UnitType == type ? guardian.EndMaterialCount * RewardFactor : 0;

        return new MoneyMaterial
        {
            GoldValue = guardian.EndGold * RewardFactor,
            JewelValue = Diamonds,
            MamValue = MaterialOf(UnitType.Mammalia),
            RepValue = MaterialOf(UnitType.Reptilia),
            BugValue = MaterialOf(UnitType.Bug),
        };
    }

    private static void AskForReview()
    {
        if (!Profile.IsReview)
        {
            Profile.IsReview = true;
            Profile.SaveData();
            MessageBoxManager.Instance.Show("Please rate us!", isTime: true);
        }
    }

    /// <summary>The currencies come out one after another, in the order of their kinds.</summary>
    private void PayInTurn(int kind, int amount, float bonus, Action<int> pay)
    {
        if (amount > 0)
        {
            // The cast drops the fraction: a bonus of 0.25 on 10 adds 2.
            var plus = (int)(bonus * amount);
            MyHelper.Instance.WaitCallEvent(kind * PayoutGap, () =>
            {
                pay(amount + plus);
                GUIManager.Instance?.ShowMoney(kind, amount, rewardBoxObject.Position, plus);
            });
        }
    }
}
