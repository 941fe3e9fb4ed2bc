namespace Thornkeep.Dev;

/// <summary>The picture at the head of the README: the druid and its herd in a fight on the first stage.</summary>
internal sealed class ReadmeShots : IShots
{
    private static readonly int[] Herd = [UnitIds.Wolf, UnitIds.Deer, UnitIds.DesertFox, UnitIds.Hog, UnitIds.Rabbit, UnitIds.Cobra];

    public IEnumerable<Shot> Shots(string language) =>
    [
        Shot.Of("readme/herd", () => TestGame.InStage(1, language: language), game =>
        {
            foreach (var id in Herd)
            {
                game.SpawnDowned(id);
                game.Tap("TamingPopup/Yes");
                game.Run(0.4f);
            }
            game.Run(2.5f);
            game.SpawnWild(UnitIds.BlackBull, followers: 2, at: game.Druid.Position + new Vector2(0.5f, -3f));
            game.Run(0.9f);
        }),
    ];
}
