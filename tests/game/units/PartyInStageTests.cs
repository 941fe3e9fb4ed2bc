/*
 * Kills followers, a wild mouse and the druid in stage 1, then reads the outcome from the profile
 * and from the queries the test server recorded. The party starts as one farm wolf and one hog pet
 * in slot 0. The game runs on briefly before kill reports are counted, so that a late one is not
 * missed.
 */
namespace Thornkeep.Tests;

/// <summary>What the party's gains and losses in a numbered stage do to the profile and tell the server.</summary>
public sealed class PartyInStageTests : IDisposable
{
    private const int HogPet = UnitIds.Hog + UnitIds.ObtainedOffset;

    private readonly TestGame game = TestGame.InStage(1, profile =>
    {
        profile.AnimalList.Add(UnitIds.Wolf);
        profile.SetPermanentAniaml(HogPet);
        profile.SetLevelPermanentAniaml(HogPet);
        profile.PetList[0] = HogPet;
    });

    private int KillsReported => game.Server.QueriesTo("/Api/User/Kill").Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_an_owned_animals_death_takes_one_from_the_farm_and_no_friends_death_is_reported_as_a_kill()
    {
        // Both are wolves, so a loss booked by kind alone would wrongly empty the farm when the
        // hired one dies.
        var (owned, hired) = (game.Druid.FindFollower(UnitIds.Wolf)!, game.Druid.AddChildUnit(UnitIds.Wolf));
        hired.Damage(hired.UnitHP, null);
        Assert.Equal([UnitIds.Wolf], game.Profile.AnimalList);

        owned.Damage(owned.UnitHP, null);
        game.Run(0.2f);
        Assert.Equal((0, 0), (game.Profile.AnimalList.Count, KillsReported));

        // A real kill must raise the count to 1, which proves that the zero above was not just a
        // deaf counter.
        game.SpawnWild(UnitIds.Mouse).Die(game.Druid);
        game.Run(0.2f);
        Assert.Equal(1, KillsReported);
    }

    [Fact]
    public void A_fallen_pet_stays_away_until_its_wait_is_over()
    {
        var pet = game.Druid.FindFollower(HogPet)!;
        pet.Damage(pet.UnitHP, null);
        Assert.Null(game.Druid.AddPetAnimal(0));

        // The wait is measured on the wall clock, so the test moves that clock one second past it
        // without running the game.
        game.WallClock.Advance(TimeSpan.FromSeconds(game.Profile.GetPermanentAnimal(HogPet)!.ReviveCoolTime + 1));
        Assert.NotNull(game.Druid.AddPetAnimal(0));
    }

    [Fact]
    public void The_druids_fall_loses_the_tamed_animals_and_keeps_the_pets()
    {
        // Worked out before the fall, while unitList still holds the followers whose StartGold is
        // paid back.
        int gold = game.Profile.UserGold + game.Druid.unitList.Sum(follower => follower.UnitData.StartGold);
        game.Druid.Damage(game.Druid.UnitHP, null);
        // Hitting the fallen druid again must not count as a second death.
        game.Druid.Damage(1, null);
        game.Run(2.5f);

        Assert.Equal("The Druid has fallen. Back to the home.", game.Message);
        Assert.Equal((0, gold, 1, 0), (game.Profile.AnimalList.Count, game.Profile.UserGold, game.Profile.PlayerDieCount, KillsReported));
        Assert.True(game.Profile.GetPermanentAnimal(HogPet)!.IsLife);
    }
}
