namespace Orvanta.Game;

/// <summary>
/// A delayed-call request: <see cref="o1"/> the delay in seconds (a boxed float), <see cref="o2"/> the
/// callback (<see cref="Action"/> or <see cref="Action{T}"/> of object), <see cref="o4"/> its argument.
/// </summary>
public sealed class PostMsg
{
    public string type = "";
    public object? o1;
    public object? o2;
    public object? o3;
    public object? o4;
}
