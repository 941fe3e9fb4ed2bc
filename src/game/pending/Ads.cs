/*
 * Exposes one button widget, created with the object and not replaceable, through a nullable
 * instance.
 */
namespace Thornkeep.Game;

public class Ads
{
    public static Ads? instance => Statics.Get<Ads>();
    public Widget jisauBtn { get; } = new();
}
