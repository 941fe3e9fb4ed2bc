namespace Thornkeep.Harness;

/// <summary>An empty field with the druid, its HUD and the pools, but no stage: nothing spawns or happens there unasked.</summary>
public sealed class Arena : HeadlessHost
{
    /// <param name="prepare">Changes the profile before the druid is set up from it.</param>
    /// <param name="isStage">False sets the druid up as the tower and the defence do.</param>
    public Arena(Action<UserDataManager1>? prepare = null, bool isStage = true, PlayerObject? druid = null, string language = "en")
    {
        GameData.Load();
        PauseUI.ApplyLanguage(LanguageCodes.Find(language) ?? eLanguageType.English);
        Profile.IsTutorial = true;
        prepare?.Invoke(Profile);
        var body = DruidTemplate.Create(druid ?? new PlayerObject());
        Scene.Add(SceneKit.Stage(body, Color.Hex(0x8fc266)));
        Scene.Add(body);
        UnitTemplates.RegisterAll();
        Druid.InitInGamePlayer(isStage);
        Step();
    }

    public UserDataManager1 Profile => UserDataManager1.Instance;

    /// <summary>A wild animal that stands still, never strikes and takes a million points of damage to kill.</summary>
    public OwnerUnitObject SpawnDummy(int uniqueID = UnitIds.Mouse, float x = 1, float y = 0)
    {
        var dummy = UnitSpawner.Spawn<OwnerUnitObject>(uniqueID, Druid.Position + new Vector2(x, y), Layer.Enermy);
        dummy.UnitHP = dummy.UnitMaxHP = 1_000_000;
        dummy.unitTargetListener?.Clear();
        return dummy;
    }
}
