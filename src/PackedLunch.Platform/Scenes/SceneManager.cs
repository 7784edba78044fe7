using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Scenes;

/// <summary>
/// The build order of scenes and the active scene. A load asked for during a frame happens at
/// the start of the next one: everything but the survivors goes, the new scene is built, its
/// behaviours are created, then every survivor hears "scene loaded".
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _buildOrder = [];
    private SceneDefinition? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Active = new Scene("(none)", -1);
        Survivors = new Scene("(survivors)", -1);
    }

    public Scene Active { get; private set; }

    /// <summary>Holds the objects marked to survive scene changes.</summary>
    public Scene Survivors { get; }

    public string ActiveSceneName => Active.Name;

    public int ActiveSceneBuildIndex => Active.BuildIndex;

    public IReadOnlyList<SceneDefinition> BuildOrder => _buildOrder;

    public string? PendingSceneName => _pending?.Name;

    internal Scene SceneForNewObjects => Active;

    public void Add(SceneDefinition scene)
    {
        if (_buildOrder.Any(s => s.Name == scene.Name))
        {
            throw new ArgumentException($"A scene named {scene.Name} is already in the build order.", nameof(scene));
        }

        _buildOrder.Add(scene);
    }

    /// <summary>Asks for a scene by name; it is loaded at the start of the next frame.</summary>
    public void Load(string name)
    {
        var index = _buildOrder.FindIndex(s => s.Name == name);
        if (index < 0)
        {
            _engine.Services.Log.Warn($"No scene named \"{name}\" in the build order; staying in {ActiveSceneName}.");
            return;
        }

        _pending = _buildOrder[index];
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildOrder.Count)
        {
            _engine.Services.Log.Warn($"No scene at build index {buildIndex}; staying in {ActiveSceneName}.");
            return;
        }

        _pending = _buildOrder[buildIndex];
    }

    /// <summary>Marks a root object (and so its subtree) to survive scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.Scene == Survivors)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        Survivors.AddRoot(root);
        foreach (var o in root.SelfAndDescendants())
        {
            o.Scene = Survivors;
        }
    }

    public SceneObject? Find(string name) => Active.Find(name) ?? Survivors.Find(name);

    internal void SwitchIfAsked()
    {
        if (_pending is not { } next)
        {
            return;
        }

        _pending = null;
        foreach (var root in Active.Roots.ToArray())
        {
            _engine.Lifecycle.DestroyNow(root);
        }

        Active = new Scene(next.Name, _buildOrder.IndexOf(next));
        using (_engine.Lifecycle.Batch())
        {
            next.Build();
        }

        foreach (var behaviour in Survivors.AllObjects().SelectMany(o => o.GetComponents<Behaviour>()).ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnSceneLoaded(next.Name);
            }
        }
    }
}
