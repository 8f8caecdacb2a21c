using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Boot;

/// <summary>Sets up the object pool with its recycle parent "RecyclePoolTrs" and scene parent "SceneTrs", two children of its object.</summary>
public sealed class RFramework : Component
{
    public const string RecycleName = "RecyclePoolTrs";
    public const string SceneName = "SceneTrs";

    protected override void Awake()
    {
        var recycle = GameObject.Find(RecycleName) ?? throw new InvalidOperationException($"'{GameObject.Name}' has no child '{RecycleName}'.");
        var scene = GameObject.Find(SceneName) ?? throw new InvalidOperationException($"'{GameObject.Name}' has no child '{SceneName}'.");
        RunningHost.Pool.Init(recycle, scene);
    }
}
