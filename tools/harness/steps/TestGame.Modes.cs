namespace Thornkeep.Harness;

// The tower and the endless defence.
public sealed partial class TestGame
{
    /// <summary>About as far as a player sees.</summary>
    private const float Sight = 7;

    public NecroStageManager Tower => Manager<NecroStageManager>();

    public NecroInfiniteManager Defence => Manager<NecroInfiniteManager>();

    /// <summary>A <see cref="Returning"/> player at the start of a floor, counted from 0.</summary>
    public static TestGame InTower(int floor, Action<UserDataManager1>? prepare = null, string language = "en", int seed = 1)
    {
        var game = Returning(prepare, language, seed);
        NecroStageManager.Enter(floor);
        return game.Settle(0);
    }

    /// <summary>A <see cref="Returning"/> player at the start of a defence, with its greeting closed.</summary>
    public static TestGame InDefence(Action<UserDataManager1>? prepare = null, string language = "en", int seed = 1)
    {
        var game = Returning(prepare, language, seed);
        NecroInfiniteManager.Enter();
        game.Settle(0).Tap("MessageBoxUI/OK");
        return game.Settle();
    }

    /// <summary>Raises wild species to a level, and makes them the party of the two modes.</summary>
    public static void GiveTowerParty(UserDataManager1 profile, int level, params int[] species)
    {
        foreach (var (place, wild) in species.Index())
        {
            int id = profile.ZombiePetList[place] = wild + UnitIds.ObtainedOffset;
            profile.SetTaming(wild);
            profile.SetPermanentAniaml(id);
            profile.GetPermanentAnimal(id)!.Level = level;
        }
    }

    /// <summary>At home: opens the stage book at the page of the two modes, which the first stage's boss unlocks.</summary>
    public TestGame OpenDungeonPage()
    {
        Profile.SetFristClearStage(0);
        Profile.OpenStage(1);
        Profile.SetNoticeStage(1, false);
        Manager<UIManager>().ShowStageUI();
        Settle().Tap("StageUI/Dungeon");
        return Settle();
    }

    /// <summary>Fights as a player would: whenever the party has no foe in sight, leads it to the one nearest to a place.</summary>
    public void LeadPartyUntil(Func<bool> condition, List<OwnerUnitObject> foes, Vector2 guarded, float seconds = 300)
    {
        RunUntil(() =>
        {
            var rally = Druid.MoveTargetObject.Position;
            bool isIdle = Druid.unitTargetListener?.GetCurrentTargetUnit(rally) is null;
            var foe = foes.Where(foe => Vector2.Distance(foe.Position, rally) < Sight)
                .MinBy(foe => Vector2.Distance(foe.Position, guarded));
            var way = (foe?.Position ?? guarded) - rally;
            Steer(isIdle && way.Length() > 2 ? way.Normalized() : Vector2.Zero);
            return condition();
        }, seconds);
        Steer(Vector2.Zero);
    }

    /// <summary>In the tower: waits for the floor's first foes, leads the party up the hall, then lets it fight where it stands.</summary>
    public void LeadUpTheHall(float waiting, float leading, float fighting)
    {
        Run(waiting);
        Steer(Vector2.UnitY);
        Run(leading);
        Steer(Vector2.Zero);
        Run(fighting);
    }

    /// <summary>Strikes down, in the druid's name, every unit of the lists as it appears, until the condition holds.</summary>
    public void SlayUntil(Func<bool> condition, params List<OwnerUnitObject>[] lists) => RunUntil(() =>
    {
        foreach (var unit in lists.SelectMany(list => list).ToList())
            unit.Damage(unit.UnitHP, Druid);
        return condition();
    }, 240);

    public void WinFloor()
    {
        SlayUntil(() => Tower.isClear, Tower.unitList, Tower.rushUnitList);
        Settle();
    }

    /// <summary>Plays a wave of the defence up to its shop.</summary>
    public void ClearWave()
    {
        SlayUntil(() => Defence.infiniteUI.isShow, Defence.unitList, Defence.tamingUnitList, Defence.rushUnitList);
        Settle();
    }

    /// <summary>Fells the nexus, and waits for the cards or the result.</summary>
    public void LoseNexus()
    {
        Defence.nexusObject.Damage(Defence.nexusObject.UnitHP, null);
        RunUntil(() => Defence.IsGameOver);
        Settle();
    }

    /// <summary>Sends the camera after a far place, and returns what it shows once it has gone as far as it may.</summary>
    public Rect ViewTowards(Vector2 place)
    {
        CamManager.Instance!.SetTarget(Scene.Add(new SceneObject("Beacon").At(place)));
        Run(6);
        return Camera.Main!.View;
    }

    private T Manager<T>() where T : class
    {
        App.MakeCurrent();
        return Statics.Require<T>();
    }
}
