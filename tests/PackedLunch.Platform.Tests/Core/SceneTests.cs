/*
 * Checks scene loading, name lookup and the world position of nested objects. The constructor
 * registers two scenes whose build code adds a logging behaviour. A loading test asks for a scene,
 * steps one frame to let the load happen, and then reads the log or the objects to see what was
 * created, destroyed or told, and in which order.
 */
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Tests.Core;

public class SceneTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly List<string> _log = [];

    private sealed class Listener(List<string> log) : Behaviour
    {
        public override void OnCreate() => log.Add($"create {Owner.Name}");

        public override void OnSceneLoaded(string sceneName) => log.Add($"loaded {sceneName} heard by {Owner.Name}");
    }

    private sealed class Field : Behaviour
    {
        public int Value { get; set; }

        /// <summary>
        /// Starts at -1 to tell creation code that never ran from code that ran before Value was
        /// set, which would leave 0.
        /// </summary>
        public int SeenAtCreation { get; private set; } = -1;

        public override void OnCreate() => SeenAtCreation = Value;
    }

    public SceneTests()
    {
        // Only registers: the build code runs when the scene is loaded. The order of adding gives
        // the build index, 0 here and 1 below.
        _engine.Scenes.Add(new SceneDefinition("First", () => new SceneObject("a").AddComponent(new Listener(_log))));
        _engine.Scenes.Add(new SceneDefinition("Second", () => new SceneObject("b").AddComponent(new Listener(_log))));
    }

    [Fact]
    public void A_load_happens_at_the_start_of_the_next_frame()
    {
        _engine.Scenes.Load("First");
        Assert.Equal("(none)", _engine.Scenes.ActiveSceneName);

        _engine.StepFrames(1);

        Assert.Equal("First", _engine.Scenes.ActiveSceneName);
        Assert.Equal(0, _engine.Scenes.ActiveSceneBuildIndex);
        Assert.Equal(["create a"], _log);
    }

    [Fact]
    public void A_load_replaces_everything_but_the_survivors_which_hear_of_it()
    {
        _engine.Scenes.Load(0);
        _engine.StepFrames(1);
        var a = _engine.Scenes.Find("a")!;
        var keeper = new SceneObject("keeper");
        keeper.AddComponent(new Listener(_log));
        _engine.Scenes.KeepAcrossScenes(keeper);

        _engine.Scenes.Load("Second");
        _engine.StepFrames(1);

        Assert.True(a.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(_engine.Scenes.Find("b"));
        // The new scene is built before the survivor is told, and b, made by this load, is not
        // told itself.
        Assert.Equal(["create a", "create keeper", "create b", "loaded Second heard by keeper"], _log);
        Assert.Equal(1, _engine.Scenes.ActiveSceneBuildIndex);
    }

    [Fact]
    public void Creation_code_sees_the_fields_a_scene_sets_after_adding_the_behaviour()
    {
        Field? field = null;
        _engine.Scenes.Add(new SceneDefinition("Third", () =>
        {
            field = new SceneObject("f").AddComponent<Field>();
            field.Value = 7;
        }));
        _engine.Scenes.Load("Third");
        _engine.StepFrames(1);

        // During a load OnCreate is held back until the build code has set its fields; run inside
        // AddComponent it would have seen 0.
        Assert.Equal(7, field!.SeenAtCreation);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("first")]
    public void An_unknown_scene_name_is_logged_and_changes_nothing(string name)
    {
        _engine.Scenes.Load("First");
        _engine.StepFrames(1);
        // The case "first" shows that names must match in upper and lower case too.
        _engine.Scenes.Load(name);
        _engine.StepFrames(1);

        Assert.Equal("First", _engine.Scenes.ActiveSceneName);
        Assert.Contains(((Services.RecordingLog)_engine.Services.Log).Lines, l => l.Contains(name));
    }

    [Fact]
    public void World_position_follows_the_parent_scale_and_rotation_and_can_be_set_back()
    {
        var parent = new SceneObject("parent") { LocalPosition = new(1, 2, 0), LocalScale = new(2, 2, 1), LocalRotationZ = 90 };
        var child = new SceneObject("child", parent) { LocalPosition = new(1, 0, 5) };

        // Scale first, then turn, then shift: (1, 0) becomes (2, 0), then (0, 2), then (1, 4).
        var world = child.Position;
        Assert.Equal(1f, world.X, 4);
        Assert.Equal(4f, world.Y, 4);
        Assert.Equal(5f, world.Z, 4);

        child.Position = new System.Numerics.Vector3(-1, 2, 0);
        // The way back undoes these in reverse: (-1, 2) less (1, 2) is (-2, 0), turned back (0,
        // 2), halved (0, 1).
        Assert.Equal(0f, child.LocalPosition.X, 4);
        Assert.Equal(1f, child.LocalPosition.Y, 4);
    }

    [Fact]
    public void Find_walks_paths_of_child_names()
    {
        var root = new SceneObject("root");
        var panel = new SceneObject("Panel", root);
        var button = new SceneObject("Ok", panel);

        Assert.Same(button, root.Find("Panel/Ok"));
        Assert.Null(root.Find("Panel/Cancel"));
        // Find follows a path level by level; this reaches Ok two levels down by its bare name.
        Assert.Same(button, root.FindInDescendants("Ok"));
        Assert.Same(panel, root.GetChild(0));
    }
}
