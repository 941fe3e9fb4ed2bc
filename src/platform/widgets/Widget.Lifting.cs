namespace Thornkeep.Platform;

// Showing a widget on another panel for a while. A stand-in keeps its place, so that the screen it left does not close the gap.
public partial class Widget
{
    private StandIn? standIn;
    private (SceneObject Parent, Vector2 Position, Vector2 Scale, float Rotation)? formerPlace;

    public bool IsLifted => standIn is not null;

    /// <summary>The widget this one belongs to: its parent, or the one it was lifted from.</summary>
    public Widget? Home => standIn is null ? ParentWidget : standIn.ParentWidget;

    /// <summary>Makes this widget the first child of <paramref name="panel"/>; it keeps its place and size on the screen.</summary>
    public void LiftInto(Widget panel)
    {
        PutBack();
        if (Parent is not { } home)
        {
            return;
        }

        var place = new StandIn(this);
        home.Add(place);
        place.SiblingIndex = SiblingIndex;
        standIn = place;
        MoveTo(panel, 0);
    }

    /// <summary>Returns a lifted widget to its parent and its place among the children.</summary>
    public void PutBack()
    {
        if (standIn is not { } place)
        {
            return;
        }

        standIn = null;
        if (place.Parent is { } home)
        {
            MoveTo(home, place.SiblingIndex);
        }

        place.SetActive(false);
        place.Destroy();
    }

    /// <summary>A widget that comes back to the parent it left is placed by the layout again, not by where it was on the screen.</summary>
    public override void SetParent(SceneObject? parent, bool keepWorldTransform = true)
    {
        if (formerPlace is { } former && former.Parent == parent)
        {
            base.SetParent(parent, keepWorldTransform: false);
            (LocalPosition, LocalScale, Rotation, formerPlace) = (former.Position, former.Scale, former.Rotation, null);
            return;
        }

        if (keepWorldTransform && Parent is not null && Parent != parent)
        {
            formerPlace ??= (Parent, LocalPosition, LocalScale, Rotation);
        }

        base.SetParent(parent, keepWorldTransform);
    }

    private void MoveTo(SceneObject parent, int index)
    {
        parent.Add(this);
        SiblingIndex = index;
    }

    private void FollowStandIn()
    {
        if (standIn is not null && ParentWidget is { } panel)
        {
            Place(panel.ToLocal(standIn.Position), standIn.Size);
        }
    }

    private sealed class StandIn : Widget
    {
        private readonly Widget lifted;

        public StandIn(Widget lifted)
        {
            this.lifted = lifted;
            (Width, Height, Anchor, Margin, Pivot) = (lifted.Width, lifted.Height, lifted.Anchor, lifted.Margin, lifted.Pivot);
            (Grow, Floating) = (lifted.Weight, lifted.Floating);
        }

        private protected override bool IsSqueezable => lifted.IsSqueezable;

        protected override Vector2 MeasureContent(float maxWidth) => lifted.Measure(maxWidth + Margin.Total.X) - Margin.Total;

        protected override void Animate(float seconds) => lifted.FollowStandIn();
    }
}
