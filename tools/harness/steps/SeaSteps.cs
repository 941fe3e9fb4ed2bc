namespace Thornkeep.Harness;

/// <summary>A player's steps in the sea.</summary>
public static class SeaSteps
{
    extension(TestGame game)
    {
        public Stage4GameManager Sea => Statics.Require<Stage4GameManager>();

        /// <summary>Lets a new druid live through the sea's blows.</summary>
        public void Toughen() => game.Druid.UnitHP = game.Druid.UnitMaxHP = 100_000_000;

        /// <summary>Jumps to an area, without its curtain.</summary>
        public void SwimTo(int area, Vector2 place)
        {
            if (game.Sea.IsCave)
            {
                Stage4CaveObject.OnLeaveCave(0);
                game.Run(1.1f);
            }

            if (area != game.Sea.CurrentFieldIndex)
                game.Sea.SetField(area);

            game.Druid.MovePosition(place);
            game.Run(0.6f);
        }

        /// <summary>Stands just below the first spot of a kind, within reach of its bubble.</summary>
        public void VisitSeaSpot(string kind)
        {
            var (area, spot) = SeaAreas.All.SelectMany(area => SeaAreas.DataOf(area).Spots.Select(spot => (area, spot)))
                .First(found => found.spot.Kind == kind);
            game.SwimTo(area, spot.At - new Vector2(0, 1));
        }

        /// <summary>Wears the spot's key and uses it, waiting out its rests, until the boss has come.</summary>
        public OwnerUnitObject Summon(string kind, int key, int bossID)
        {
            game.WearArtifact(key);
            game.Toughen();
            for (var tries = 0; tries < 20; tries++)
            {
                game.VisitSeaSpot(kind);
                game.Tap("InteractionUI/Bubble");
                game.RunUntil(() => !game.Druid.IsStop, 30);
                if (Scene.FindAll<OwnerUnitObject>().FirstOrDefault(unit => unit.UnitData.UniqueID == bossID && unit.IsLife) is { } boss)
                    return boss;

                game.Settle();
                game.Tap("OK");
                game.Settle();
                game.Device.Clock.Advance(TimeSpan.FromMinutes(5));
                game.SwimTo(game.Sea.CurrentFieldIndex, game.Druid.Position - new Vector2(0, 3));
            }

            throw new InvalidOperationException($"The {kind} spot never summoned {bossID}.");
        }
    }
}
