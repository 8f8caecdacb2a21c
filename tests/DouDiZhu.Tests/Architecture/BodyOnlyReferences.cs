namespace DouDiZhu.Tests.Architecture;

/// <summary>Names two types only inside method bodies: one in a closure, one through typeof.</summary>
internal sealed class BodyOnlyReferences
{
    public Func<int> Count() => () => FolderOrder.Floors.Length;

    public Type Reader() => typeof(TypeReferences);
}
