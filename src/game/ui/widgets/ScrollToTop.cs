namespace Thornkeep.Game;

/// <summary>Sends the scroll view it is on back to its top.</summary>
public class ScrollToTop : Component
{
    public void repositionScrollbar() => ((ScrollView)Owner).ScrollToTop();
}
