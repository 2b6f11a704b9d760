/*
 * Holds generated levels to the rules for level files, once with tables chosen to break them and
 * once through the whole content validation. The table test asks the registered generator for its
 * faults and compares their number, wording and path. The validation test listens to the log
 * instead, as faults are reported there.
 */
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// Validating content holds the first generated levels to the level rules, every candidate of
/// each, so a generator that makes a level no file could hold fails validation.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GeneratedLevelRuleTests : ProcessStaticsTest
{
    /// <summary>
    /// Every candidate of every checked level; a broken table is expected to give exactly one fault
    /// for each.
    /// </summary>
    private const int Candidates = ContentValidator.CheckedGeneratedLevels * GeneratedLevels.MaxAttempts;

    /// <summary>
    /// The broken kinds stand in the lists for later pieces, so their faults are at index 1 and
    /// never at 0.
    /// </summary>
    public static TheoryData<string, int, string> Tables() => new()
    {
        { "shipped", 0, "" },
        { "blocks sliding by less than a path's point spacing", Candidates, "$.obstacles[1].path" },
        { "aircraft swinging out of the world", Candidates, "$.aircraft[1].path" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_candidate_that_breaks_a_level_rule_is_one_fault_naming_its_level_candidate_and_path(string tables, int faults, string path)
    {
        var generated = GameScenes.Register(Runtime(), new ContentCatalog(ShippedContent.Folder), RecordingCheck.PassesEvery()).Generated;
        Assert.NotNull(generated);

        var found = generated.RuleFaults(ContentValidator.CheckedGeneratedLevels, n => TablesNamed(tables, n)).ToList();

        Assert.Equal(faults, found.Count);
        // Messages count candidates from 1, while the builder counts attempts from 0.
        Assert.All(found, fault => Assert.Matches(@"^Generated level \d+, candidate [1-8], at \$\.", fault));
        Assert.All(found, fault => Assert.Contains(path, fault, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_content_validates_without_faults_in_its_generated_levels()
    {
        var messages = new CapturingLogSink();
        var log = new Log();
        log.AddSink(messages);

        ContentValidator.Validate(new ContentCatalog(ShippedContent.Folder), log);

        // Looks only at errors about generated levels; other errors would not fail this test.
        Assert.DoesNotContain(messages.Messages(LogLevel.Error), message => message.StartsWith("Generated level", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each broken table changes one thing: blocks that slide by only 0.0001, or aircraft that
    /// swing out by 20,000. The other pieces stay plain, so a fault can come from nothing else.
    /// </summary>
    private static GeneratedPieceTables TablesNamed(string name, int generatedIndex) => name switch
    {
        "shipped" => GeneratedPieceTables.For(generatedIndex),
        "blocks sliding by less than a path's point spacing" => new(AircraftKind.Straight, [AircraftKind.Straight], ObstacleKind.Still, [new ObstacleKind("shaking", 0.0001f)]),
        _ => new(AircraftKind.Straight, [new AircraftKind("lost", 20_000f, crosses: false)], ObstacleKind.Still, [ObstacleKind.Still]),
    };

    /// <summary>
    /// The runtime is put under a headless host before the scenes are registered on it.
    /// </summary>
    private static Runtime Runtime() => new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log())).Runtime;
}
