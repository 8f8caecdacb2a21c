namespace DouDiZhu.Engine.Assets;

/// <summary>A component of a pooled clone that resets the clone when the pool hands it out again.</summary>
public interface IReusable
{
    /// <summary>Called when the pool hands out a clone it had taken back (not when it makes a new one): reset to the fresh look.</summary>
    void OnSpawn();

    /// <summary>The counterpart for giving a clone back; the pool does not call it.</summary>
    void OnUnSpawn();
}
