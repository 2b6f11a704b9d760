/*
 * Writes level files into a temporary content folder, registers them with LevelCatalog and checks
 * the resulting catalogue, error log and scenes. Level assembles the JSON from the fragments
 * below, so a test can swap, drop or add one part and keep the rest valid. Files must be written
 * before Register is called, and a scene is requested with LoadAsync and then given two frames to
 * finish or fail. The last test applies the same steps to the shipped content instead of the
 * temporary folder.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Level files become level scenes named after their files, in file-name order; a bad file is
/// reported by name and JSON path, and loading its scene fails with the same message.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelCatalogTests : IDisposable
{
    /// <summary>
    /// Each fragment is a JSON property without enclosing braces, ready to be joined by Level. The
    /// space after the opening quotes is needed: a quote directly there would be read as part of
    /// the delimiter.
    /// </summary>
    private const string View = """ "view": { "position": [0, 7, -14], "lookAt": [0, 3, 12] } """;
    private const string Ground = """ "ground": { "size": [100, 200], "color": "#6DBE5A" } """;
    private const string Rocket = """ "rocket": { "launcher": [0, 0, 0], "path": [[0, 1.5, 0], [0, 8, 60]] } """;
    private const string Finish = """
         "finish": { "position": [0, 0, 70], "camera": { "position": [0, 5, 55], "lookAt": [0, 1, 70] },
                     "target": { "centre": [0, 5, 66], "size": [20, 10, 4] } }
        """;

    /// <summary>
    /// Level reads only constants, so it can run during static initialisation whatever the order of
    /// the fields.
    /// </summary>
    private static readonly string Minimal = Level();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the files or
    /// the logged errors of another.
    /// </summary>
    private readonly TempFolder _content = new();
    private readonly GameWorld _world = new();

    public LevelCatalogTests()
    {
        // The level catalogue reads the rocket's settings beside the levels.
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Folder, "settings")))
        {
            // Only the settings are copied, so the levels folder holds just what the test itself
            // writes.
            _content.Write($"settings/{Path.GetFileName(file)}", File.ReadAllText(file));
        }
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Levels_are_registered_in_file_name_order_named_after_their_files_with_their_flags()
    {
        // Written in the reverse of the expected order, so the sorted result cannot come from the
        // order of creation.
        _content.Write("levels/level-10.json", Minimal);
        _content.Write("levels/level-02.json", Level(""" "notPlayableAfterComplete": true, "biomIndex": 3 """));
        _content.Write("levels/notes.txt", "not a level");

        var catalog = Register();

        Assert.Equal(["level-02", "level-10"], catalog.Levels.Select(l => l.SceneName));
        Assert.Equal((true, 3), (catalog.Levels[0].NotPlayableAfterComplete, catalog.Levels[0].BiomIndex));
        // level-10 leaves both properties out, which pins their defaults: playable after
        // completion, and index 0.
        Assert.Equal((false, 0), (catalog.Levels[1].NotPlayableAfterComplete, catalog.Levels[1].BiomIndex));
        Assert.NotNull(_world.Runtime.Scenes.Find("level-10"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_level_scene_holds_its_view_ground_scenery_and_finish_and_the_finish_is_what_level_components_get()
    {
        // The view looks from height 7 to height 7, straight along z, so its expected direction is
        // simply forward. One scenery piece has a name and an alpha value, the other has neither,
        // to cover both forms.
        _content.Write("levels/level-01.json", Level(
            """
              "scenery": [
                { "name": "Tower", "shape": "cylinder", "position": [5, 2, 10], "size": [1, 4, 1], "color": "#FF000080" },
                { "shape": "cone", "position": [-5, 1, 10], "rotation": [0, 90, 0], "color": "#00FF00" }
              ]
            """,
            view: """ "view": { "position": [0, 7, -14], "lookAt": [0, 7, 0], "fieldOfView": 50, "sky": "#102030" } """));
        Register();
        _world.LoadMain();
        var operation = _world.Runtime.Scenes.LoadAsync("level-01");
        _world.Step(2);

        var scene = operation.Scene!;
        Assert.True(scene.IsLoaded);
        var view = All<VirtualCamera>(scene).Single(c => c.Name == "Launch Camera");
        var main = _world.Runtime.Service<CameraRegistry>().Main!;
        // The sky #102030 is 16, 32 and 48 of 255. It ends up on the main camera's background,
        // while the field of view stays on the level's virtual camera.
        Assert.Equal((50f, new Color(16 / 255f, 32 / 255f, 48 / 255f)), (view.FieldOfView, main.BackgroundColor));
        // Compared with a tolerance because the direction comes out of a rotation and carries
        // rounding error.
        Assert.True(Vector3.Distance(Axes.Forward, view.Transform.Forward) < 1e-4f);
        // The level brings no real camera of its own: the main camera's rig shows the level's view
        // and takes over its position.
        Assert.Empty(All<Camera>(scene));
        Assert.Same(view, main.GetComponent<CameraRig>()!.Shown);
        Assert.Equal(new Vector3(0f, 7f, -14f), main.Transform.Position);
        var tower = All<MeshRenderer>(scene).Single(r => r.Name == "Tower");
        Assert.Equal((new Vector3(5f, 2f, 10f), new Vector3(1f, 4f, 1f)), (tower.Transform.Position, tower.Transform.LocalScale));
        // The last two digits of #FF000080 are the alpha: hex 80 is 128, so the opacity is
        // 128/255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), tower.SharedMaterial!.Color);
        // The second piece gives no name, so it is found under one made from its shape and a
        // number.
        Assert.Equal(Primitives.Cone, All<MeshRenderer>(scene).Single(r => r.Name == "Cone 1").Mesh);
        // Resolving a Transform from the scene's container yields the finish, recognised by the
        // position (0, 0, 70) in the Finish fragment.
        Assert.Equal(new Vector3(0f, 0f, 70f), scene.Container!.Resolve<Aerowatch.Engine.Scenes.Transform>().Position);
    }

    /// <summary>
    /// Each row holds a file's text, a fragment of the place the error must name and a fragment of
    /// its cause. Indices in the paths count from zero: in the repeated-point row, points 1 and 2
    /// are both [2, 0, 0], so path[2] is reported. The launcher row uses 1e39, which is valid JSON
    /// but beyond the largest float, about 3.4e38. The last row is cut off in the middle, so it
    /// fails as JSON before any property can be checked.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { Level(view: """ "view": { "position": [0, 7], "lookAt": [0, 3, 12] } """), "$.view.position", "exactly 3 numbers" },
        { Level(ground: """ "ground": { "size": [1, 2], "color": "green" } """), "$.ground.color", "#RRGGBB" },
        { Level(""" "scenery": [{ "shape": "pyramid", "position": [0, 0, 0], "color": "#FFFFFF" }] """), "$.scenery[0].shape", "pyramid" },
        { Level(""" "speed": 3 """), "speed", "" },
        { Level(finish: null), "finish", "" },
        { Level(rocket: """ "rocket": { "launcher": [0, 0, 1e39], "path": [[0, 1, 0], [0, 2, 3]] } """), "$.rocket.launcher", "" },
        { Level(""" "aircraft": [{ "path": [[0, 1, 0], [0, 2, 3]], "segment": "first" }] """), "$.aircraft[0].segment", "" },
        { Level(""" "obstacles": [{ "shape": "house", "position": [0, 8, 20], "color": "#F57C00" }] """), "$.obstacles[0].shape", "obstacles are boxes, spheres, cylinders or cones" },
        { Level(""" "obstacles": [{ "shape": "box", "position": [0, 8, 20], "color": "#F57C00", "path": [[0, 0, 0], [2, 0, 0], [2, 0, 0]] }] """), "$.obstacles[0].path[2]", "points 1 and 2 of the path" },
        { Level(""" "obstacles": [{ "shape": "box", "position": [0, 8, 20], "color": "#F57C00", "path": [[0, 0, 0]] }] """), "$.obstacles[0].path", "" },
        { Level(""" "obstacles": [{ "shape": "box", "position": [0, 8, 20], "color": "#F57C00", "path": [[0, 0, 0], [2, 0, 0]], "speed": 0 }] """), "$.obstacles[0].speed", "" },
        { """{ "view": """, "", "" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_level_file_is_reported_by_file_and_path_and_its_scene_fails_to_load_with_the_same_message(string json, string path, string reason)
    {
        // A valid neighbour shows that the one error belongs to the bad file alone.
        _content.Write("levels/level-01.json", Minimal);
        _content.Write("levels/level-02.json", json);

        var catalog = Register();

        // The bad level keeps its place in the catalogue, so the levels after it would not move up
        // a number.
        Assert.Equal(["level-01", "level-02"], catalog.Levels.Select(l => l.SceneName));
        var error = Assert.Single(_world.Errors);
        Assert.Contains("Level 'level-02' cannot be played", error, StringComparison.Ordinal);
        Assert.Contains("levels/level-02.json", error, StringComparison.Ordinal);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);

        // The failure arrives through the operation once frames have run, not as an exception from
        // LoadAsync.
        var operation = _world.Runtime.Scenes.LoadAsync("level-02");
        _world.Step(2);
        Assert.True(operation.Failed);
        Assert.Contains("levels/level-02.json", operation.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_content_folder_without_level_files_is_an_error()
    {
        // Writing some other file makes the levels folder exist, so the case tested is a folder
        // without levels and not a missing one.
        _content.Write("levels/readme.txt", "none yet");

        // Register runs inside this assertion, and it is what logs the error read by the next
        // line, so the two cannot be swapped.
        Assert.Empty(Register().Levels);
        Assert.Contains("holds no level files", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_level_reads_cleanly_and_builds_its_scene()
    {
        var catalog = LevelCatalog.Register(_world.Runtime, new ContentCatalog(ShippedContent.Folder), 2);
        _world.LoadMain();

        Assert.NotEmpty(catalog.Levels);
        foreach (var level in catalog.Levels)
        {
            var operation = _world.Runtime.Scenes.LoadAsync(level.SceneName);
            _world.Step(2);
            Assert.True(operation.Scene is { IsLoaded: true }, operation.Error);
            Assert.NotEmpty(All<MeshRenderer>(operation.Scene));
            // Unloaded before the next level is requested, so each scene is built without the
            // previous one beside it.
            _world.Unload(operation.Scene);
        }

        Assert.Empty(_world.Errors);
        Assert.Empty(_world.Warnings);
    }

    /// <summary>A level file with the minimal parts, any of them replaced or left out, and <paramref name="extra"/> properties added.</summary>
    private static string Level(string? extra = null, string? view = View, string? ground = Ground, string? rocket = Rocket, string? finish = Finish)
    {
        // A part passed as null is filtered out before joining, so Level(finish: null) yields an
        // object with no finish property and no stray comma. Extra text may hold several
        // properties, as it is inserted unchanged.
        string?[] parts = [extra, view, ground, rocket, finish];
        return "{" + string.Join(",", parts.Where(p => p is not null)) + "}";
    }

    /// <summary>
    /// Searches the given scene only, so objects of the Main scene, such as its camera, do not
    /// count.
    /// </summary>
    private static List<T> All<T>(Aerowatch.Engine.Scenes.Scene scene) where T : class =>
        scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<T>()).ToList();

    private LevelCatalog Register() => LevelCatalog.Register(_world.Runtime, new ContentCatalog(_content.FullPath), 2);
}
