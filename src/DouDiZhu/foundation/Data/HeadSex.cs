namespace DouDiZhu.Foundation.Data;

/// <summary>A seat's avatar sex: chooses the avatar pictures and the voice.</summary>
public enum HeadSex
{
    Nan = 0,
    Nv = 1,
    None = 2,
}
