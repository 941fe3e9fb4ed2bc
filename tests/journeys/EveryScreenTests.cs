using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Thornkeep.Dev;

namespace Thornkeep.Tests;

/// <summary>Reads every screen of the gallery in every language.</summary>
public sealed partial class EveryScreenTests
{
    [Fact]
    public void EveryTextIsTranslatedAndFitsAndEveryButtonIsBound()
    {
        var screens = Shot.All("ru").Where(shot => shot.Play is not null && !Scenery().IsMatch(shot.Name)).ToList();
        var faults = new ConcurrentDictionary<string, string>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(screens, loadBalance: true), options, shot =>
        {
            foreach (var fault in Inspect(shot))
                faults.TryAdd(fault, shot.Name);
        });

        Assert.NotEmpty(screens);
        Assert.True(faults.IsEmpty, string.Join('\n', faults.Select(fault => $"{fault.Value}: {fault.Key}").Order()));
    }

    /// <summary>
    /// Opens the screen in Russian and switches the language under it. A text that was put together when the screen opened
    /// gives itself away by staying Russian; such a screen is opened afresh in each language.
    /// </summary>
    private static List<string> Inspect(Shot shot)
    {
        List<string> faults;
        var others = Enum.GetValues<eLanguageType>().Except([eLanguageType.RU]);
        using (var game = shot.Play!())
        {
            faults = [.. game.UnboundButtons().Select(path => $"{path} has no handler"), .. Read(game, eLanguageType.RU)];
            Switch(game, eLanguageType.English);
            if (!Wording(game).Any(label => Cyrillic().IsMatch(label.Text)))
                return [.. faults, .. others.SelectMany(language => Read(Switch(game, language), language))];
        }

        foreach (var language in others)
        {
            using var game = Shot.All(language.Code()).Single(each => each.Name == shot.Name).Play!();
            faults.AddRange(Read(game, language));
        }

        return faults;
    }

    private static HeadlessHost Switch(HeadlessHost game, eLanguageType language)
    {
        PauseUI.ApplyLanguage(language);
        return game;
    }

    private static List<string> Read(HeadlessHost game, eLanguageType language)
    {
        var foreign = language == eLanguageType.RU ? NotRussian() : language == eLanguageType.English ? NotEnglish() : null;
        var untranslated = Wording(game).Where(label => foreign?.IsMatch(label.PlainText.Replace("Thornkeep", "")) == true)
            .Select(label => $"\"{label.PlainText}\" at {label.Path} is in another language");
        return [.. game.TextFaults().Concat(untranslated).Select(fault => $"[{language.Code()}] {fault}")];
    }

    /// <summary>Leaves out what reads the same in every language: players' names, and the names of the languages.</summary>
    private static IEnumerable<Label> Wording(HeadlessHost game) =>
        game.Labels().Where(label => label.HasMarkup && !label.Path.Contains("/Languages/"));

    /// <summary>
    /// Places, creatures, packs and battles show no text that the others lack (the packs only the species' names, which the
    /// content check reads in every language), and the tutorial is read by its own test.
    /// </summary>
    [GeneratedRegex(@"^(art|drawing|druid|effects|widgets|creatures|caves|packs|tutorial)/|^world/(farm|stage1)-|^stages/\d|^(sea|dark)/(?!map|shop)"
        + "|^units/(fight|herd|crowded)|^modes/(tower-(battle|skills|cages|golem|daylight)|defence-(battle|haunt|pond|beetle))")]
    private static partial Regex Scenery();

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    [GeneratedRegex(@"[\p{L}-[A-Za-z]]")]
    private static partial Regex NotEnglish();

    /// <summary>Single letters and capitals may be Latin: "x3", "1.2K", "VIP".</summary>
    [GeneratedRegex(@"[A-Za-z][a-z]{2}|\p{Lo}")]
    private static partial Regex NotRussian();
}
