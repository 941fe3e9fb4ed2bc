namespace Quillan;

/// <summary>An event that carries one flag, such as the outcome of a purchase.</summary>
public sealed class BoolEvent(Action<bool>? listeners = null)
{
    public void Invoke(bool value) => listeners?.Invoke(value);
}
