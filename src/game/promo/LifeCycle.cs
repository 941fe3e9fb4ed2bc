namespace Quillan;

/// <summary>A component with a state that others follow.</summary>
public abstract class LifeCycle<TStatus> : Component where TStatus : struct, Enum
{
    /// <summary>Raised after every assignment of <see cref="state"/>, even of the same value.</summary>
    public event Action<TStatus>? onStateChange;

    public TStatus state
    {
        get;
        protected set
        {
            field = value;
            onStateChange?.Invoke(value);
        }
    }
}
