namespace Orvanta.Core;

/// <summary>Base of the small records that are handed out as copies rather than shared.</summary>
public class IClone
{
    /// <summary>A member-wise copy (referenced objects shared), or null when this is not a T.</summary>
    public T? ShallowCopy<T>() where T : class => MemberwiseClone() as T;
}
