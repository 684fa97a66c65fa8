namespace Oskaro.Events;

/// <summary>The empty base record of every event payload.</summary>
public class EventArgs
{
    /// <summary>A shared empty payload for senders that have nothing to say.</summary>
    public static readonly EventArgs Empty = new();
}

/// <summary>A payload of one value.</summary>
public class EventArgs<T> : EventArgs
{
    public T value;

    public EventArgs(T value) { this.value = value; }
}

/// <summary>A payload of two values.</summary>
public class EventArgs<T1, T2> : EventArgs
{
    public T1 value1;
    public T2 value2;

    public EventArgs(T1 value1, T2 value2) { this.value1 = value1; this.value2 = value2; }
}
