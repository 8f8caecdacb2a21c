namespace DouDiZhu.Tests.Architecture;

/// <summary>Names two types only in an attribute's arguments: one given to its constructor, one as a named argument.</summary>
[AttributeOnlyReferences.Names(typeof(FolderOrder), Also = typeof(BodyOnlyReferences))]
internal sealed class AttributeOnlyReferences
{
    [AttributeUsage(AttributeTargets.Class)]
    internal sealed class NamesAttribute(Type named) : Attribute
    {
        public Type Named { get; } = named;

        public Type? Also { get; set; }
    }
}
