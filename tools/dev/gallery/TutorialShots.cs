/*
 * Starts a game at the title for each listed step, has a Pupil play the lessons up to it, and
 * takes the picture shortly after.
 */
namespace Thornkeep.Dev;

/// <summary>A step of each kind, from each lesson.</summary>
internal sealed class TutorialShots : IShots
{
    /// <summary>
    /// Each entry is both the picture's name and the step passed to Learn.
    /// </summary>
    private static readonly string[] Steps =
    [
        "first", "open_farm", "click_farm", "buy_mouse", "click_weapon", "click_normal_gacha", "click_start", "move_mouse",
        "taming_mouse", "close_farm", "click_get", "show_treasure", "fuben_skill1",
    ];

    public IEnumerable<Shot> Shots(string language) => Steps.Select(step =>
        Shot.Of($"tutorial/{step}", () => TestGame.AtTitle(language: language), game =>
        {
            new Pupil(game).Learn(upTo: step);
            game.Run(0.6f);
        }));
}
