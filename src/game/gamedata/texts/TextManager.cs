/*
 * Restyles a shared set of labels when SetFont is called.
 */
namespace Thornkeep.Game;

/// <summary>Holds the labels whose type follows the language.</summary>
public sealed class TextManager(params Label[] texts) : Component
{
    public static TextManager? Instance => Statics.Get<TextManager>();

    /// <summary>
    /// Shared by every instance, so labels outlast the manager that added them.
    /// </summary>
    private static HashSet<Label> textDic => Statics.Shared<HashSet<Label>>();

    public void AddText(Label text) => textDic.Add(text);

    public void SetFont(TextStyle font)
    {
        // Nothing else removes destroyed labels, so they go before styling.
        textDic.RemoveWhere(label => label.IsDestroyed);
        foreach (var label in textDic)
            label.Style = font;
    }

    protected override void OnCreate()
    {
        Statics.Set(this);
        textDic.UnionWith(texts);
    }
}
