/*
 * Plays one random outing per seed, merges what each player recorded into one shared travelogue,
 * then prints the totals and returns the number of failed outings.
 */
namespace Thornkeep.Dev;

/// <summary>Over a million frames of the random player, from fresh, mid-game and full profiles.</summary>
internal sealed class PlaySoak : ISoak
{
    /// <summary>
    /// At 54 seeds this comes to 1,080,000 frames, provided no outing ends early.
    /// </summary>
    private const int FramesInOuting = 20_000;

    public string Name => "play";

    public int Rounds => 54;

    public int Run(int[] seeds)
    {
        var travelogue = new Travelogue();
        var failures = this.CountFailures(seeds, seed =>
        {
            using var player = new RandomPlayer(Outing.Launch(seed), seed, Outing.ErrandsOf(seed));
            try
            {
                player.Play(FramesInOuting);
            }
            finally
            {
                // Merging in the finally block keeps the record of an outing that threw; the lock
                // lets outings on different threads share the total.
                lock (travelogue)
                {
                    travelogue.Add(player.Travelogue);
                }
            }
        });

        // Read without the lock, so every outing must have finished by now.
        Console.WriteLine($"""
            play: {travelogue.Frames} frames in {seeds.Length} outings, {failures} failed
              frames by place: {Soak.Listed(travelogue.Places)}
              troubles: {Soak.Listed(travelogue.Troubles)}
              {travelogue.Screens.Count} screens seen: {string.Join(", ", travelogue.Screens)}
              not seen: {string.Join(", ", travelogue.Unseen)}
            """);
        return failures;
    }
}
