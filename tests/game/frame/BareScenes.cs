/*
 * Builds and loads a scene that holds little but the druid and a kit. Field and Home differ only
 * in the kit and in how the druid is initialised, and both hand these to Enter. Enter starts a
 * returning player's game, registers the scene and initialises the druid in the load's callback,
 * when the scene exists.
 */
namespace Thornkeep.Tests;

/// <summary>Scenes with the druid and the shared kit but no map, so that nothing else moves.</summary>
internal static class BareScenes
{
    public static TestGame Field(Action<UserDataManager1>? prepare = null) =>
        Enter(prepare, druid => SceneKit.Stage(druid, Color.Black), druid => druid.InitInGamePlayer(isStage: true));

    public static TestGame Home(Action<UserDataManager1>? prepare = null) =>
        Enter(prepare, druid => SceneKit.Home(druid, Color.Black, new Vector2(8, 10)), druid => druid.InitHomePlayer());

    private static TestGame Enter(Action<UserDataManager1>? prepare, Func<SceneObject, SceneKit> kit, Action<PlayerObject> begin)
    {
        var game = TestGame.Returning(prepare);
        Scene.Register("Bare", () =>
        {
            var druid = UnitTemplates.For(UnitDataTable.Instance[UnitIds.Druid]).Build();
            return new SceneObject("Bare") { kit(druid), druid };
        });
        return game.Load("Bare", () =>
        {
            // The followers' pools have to be there before the druid is initialised, since that
            // brings in the party from the profile. An id of 0 has no unit to register.
            foreach (var id in game.Profile.PetList.Concat(game.Profile.AnimalList).Where(id => id != 0))
                ObjectPoolManager.Regist(id, UnitTemplates.For(UnitDataTable.Instance[id]));

            begin(PlayerObject.Instance!);
        });
    }
}
