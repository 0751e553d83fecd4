namespace Vorrand.Tests.Tweening;

/// <summary>A property to tween: a value with cached getter and setter delegates.</summary>
internal sealed class Box<T>
{
    public Box(T value)
    {
        Value = value;
        Get = () => Value;
        Set = v =>
        {
            Value = v;
            Sets++;
        };
    }

    public T Value { get; set; }

    /// <summary>How many times the tween wrote the value.</summary>
    public int Sets { get; private set; }

    public Func<T> Get { get; }

    public Action<T> Set { get; }
}
