using DouDiZhu.Presentation.Pooling;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>The recorded first state of an effect template, plus its particle emitters, which a reset clears and restarts.</summary>
public sealed class EffectOfflineData : OfflineData
{
    public ParticleBurst[] m_Particle { get; private set; } = [];

    public override void BindData()
    {
        base.BindData();
        var found = new List<ParticleBurst>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        m_Particle = [.. found];
    }

    public override void ResetProp()
    {
        base.ResetProp();
        foreach (var particle in m_Particle)
        {
            if (!particle.IsDestroyed)
            {
                particle.Restart();
            }
        }
    }
}
