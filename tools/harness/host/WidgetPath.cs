using System.Globalization;

namespace Thornkeep.Harness;

/// <summary>
/// Finds widgets by paths such as "Farm/Slot[2]". Each step names something anywhere below the step before, by its name or the class
/// of one of its components; an index picks among that step's matches.
/// </summary>
internal static class WidgetPath
{
    /// <summary>The widgets on show that the path leads to, in drawing order.</summary>
    public static List<Widget> Resolve(string path)
    {
        var shown = AllShown().ToList();

        // A caption may itself hold a slash.
        var scope = shown.Where(widget => widget.Name == path).ToList();
        if (scope.Count > 0)
        {
            return scope;
        }

        List<Widget>? above = null;
        foreach (var step in path.Split('/'))
        {
            var (name, index) = Parse(step);
            var matches = shown.Where(widget => Answers(widget, name) && above?.Any(outer => IsBelow(widget, outer)) != false).ToList();
            above = index is { } wanted ? [.. Outermost(matches).Skip(wanted).Take(1)] : matches;
        }

        return above!;
    }

    public static IEnumerable<Widget> AllShown() => UserInterface.Current.Canvases.ToArray().SelectMany(ShownWithin);

    /// <summary>A widget and all that shows below it.</summary>
    public static List<Widget> ShownWithin(Widget widget)
    {
        List<Widget> shown = [];
        Gather(widget);
        return shown;

        void Gather(Widget outer)
        {
            shown.Add(outer);
            for (var i = 0; i < outer.VisibleChildren.Count; i++)
            {
                if (outer.VisibleChildren[i] is var child && outer.Shows(child))
                    Gather(child);
            }
        }
    }

    /// <summary>A lifted widget still counts as part of the screen it came from.</summary>
    private static bool IsBelow(Widget widget, Widget outer) =>
        (widget.Home is { } home && (home == outer || IsBelow(home, outer)))
        || (widget.IsLifted && widget != outer && widget.IsWithin(outer));

    private static IEnumerable<Widget> Outermost(List<Widget> widgets) =>
        widgets.Where(inner => !widgets.Any(outer => IsBelow(inner, outer)));

    // The plain objects directly above a widget lend it their names, so that a view on such an object is found.
    private static bool Answers(SceneObject node, string name) =>
        node.Name == name
        || node.Components.Any(component => component.GetType().Name == name)
        || (node.Parent is { } parent and not Widget && Answers(parent, name));

    private static (string Name, int? Index) Parse(string step) =>
        step.EndsWith(']') && step.LastIndexOf('[') is > 0 and var open
        && int.TryParse(step.AsSpan()[(open + 1)..^1], CultureInfo.InvariantCulture, out var index)
            ? (step[..open], index)
            : (step, null);
}
