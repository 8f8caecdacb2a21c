/*
 * Gives values of different types one common form, a name and an object, so that a watch table can
 * read them without knowing which type it holds.
 */
namespace DouDiZhu.Diagnostics;

/// <summary>A named value the console's watch table shows as text.</summary>
public abstract class WatchVar
{
    protected WatchVar(string name) => Name = name;

    public string Name { get; }

    /// <summary>
    /// Bool, int and float values are boxed by the call, so the result does not follow later
    /// changes.
    /// </summary>
    public abstract object? GetValue();
}

public sealed class WatchBool(string name) : WatchVar(name)
{
    public bool Value { get; set; }

    public override object? GetValue() => Value;
}

public sealed class WatchInt(string name) : WatchVar(name)
{
    public int Value { get; set; }

    public override object? GetValue() => Value;
}

public sealed class WatchFloat(string name) : WatchVar(name)
{
    public float Value { get; set; }

    public override object? GetValue() => Value;
}

public sealed class WatchString(string name) : WatchVar(name)
{
    public string Value { get; set; } = "";

    public override object? GetValue() => Value;
}
