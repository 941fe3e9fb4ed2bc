namespace Thornkeep.Game;

/// <summary>A screen or pop-up: it starts hidden, and while it is shown the back key closes it.</summary>
public class UIBase : View
{
    public UIBase() => SortOrder = UiOrder.Screens;

    /// <summary>Off for bubbles and HUD pieces, which the back key leaves alone.</summary>
    public bool isActiveBackbutton { get; set; } = true;

    /// <summary>Off for a piece that is always there and only borrows the animation.</summary>
    public bool isUI { get; init; } = true;

    public Action? showEvent { get; set; }

    public Action? hideEvent { get; set; }

    /// <summary>True from the start of showing to the start of hiding.</summary>
    public bool isShow { get; protected set; }

    protected bool isPossibleBack { get; set; } = true;

    public virtual void Show()
    {
        isShow = true;
        if (!isUI)
            return;

        if (isActiveBackbutton)
            BackButtonManager.Instance.AddBackButtonUI(Owner, Hide);

        Host.Interactable = true;
        Owner.SetActive(true);
        showEvent?.Invoke();
        isPossibleBack = true;
    }

    public virtual void Hide() => FinishHiding();

    public void SetShowEvent(Action? callback) => showEvent = callback;

    public void SetHideEvent(Action? callback) => hideEvent = callback;

    public bool IsPossibleBack() => isPossibleBack;

    /// <summary>Sets a show event that runs only once.</summary>
    public void OnceOnShow(Action action) => showEvent = () =>
    {
        showEvent = null;
        action();
    };

    protected override void OnMount()
    {
        if (isUI)
            Owner.SetActive(false);
    }

    /// <summary>From here on the screen's buttons are dead, so that a double press cannot act twice.</summary>
    protected void BeginHiding()
    {
        isShow = false;
        if (isUI)
            Host.Interactable = false;
    }

    protected void FinishHiding()
    {
        isShow = false;
        if (!isUI)
            return;

        Owner.SetActive(false);
        hideEvent?.Invoke();
        isPossibleBack = true;
    }
}
