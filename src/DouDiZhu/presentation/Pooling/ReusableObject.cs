using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Presentation.Pooling;

/// <summary>
/// A pooled screen piece (cards, card backs, small effects). The pool calls <see cref="OnSpawn"/> when it hands a
/// clone out again, so a piece resets there everything a new use needs; nothing is cleared when it is given back.
/// </summary>
public abstract class ReusableObject : UIBase, IReusable
{
    public abstract void OnSpawn();

    /// <summary>The counterpart for a give-back; the pool does not call it.</summary>
    public abstract void OnUnSpawn();
}
