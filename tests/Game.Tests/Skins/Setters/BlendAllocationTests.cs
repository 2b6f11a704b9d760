using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// Showing a blended skin happens every frame of a blend, on every skinned object: once each
/// target has its own material, the setters allocate nothing doing it. (Making the blended
/// skin is the skins manager's work and is not measured here.)
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class BlendAllocationTests : ProcessStaticsTest
{
    [Fact]
    public void Showing_blended_skins_allocates_nothing_once_warm()
    {
        var setters = new List<SkinSetter>();
        var scene = new SkinScene(s =>
        {
            foreach (var kind in SetterKinds.All)
            {
                setters.Add(kind.Build(s, true).GetComponent<SkinSetter>()!);
            }

            var piece = s.CreateObject("Piece of level 2");
            piece.AddComponent<LevelInfo>().SetLevel(2);
            var inPiece = SetterKinds.Named("camera").Build(s, true);
            inPiece.Transform.SetParent(piece.Transform);
            setters.Add(inPiece.GetComponent<SkinSetter>()!);
        });
        Skin[] blends = [.. Blends(scene, 0f, 0.25f, 0.5f, 0.75f, 1f)];
        ShowAll(setters, blends);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            ShowAll(setters, blends);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerable<Skin> Blends(SkinScene scene, params float[] steps)
    {
        foreach (var t in steps)
        {
            yield return Skin.Lerp(scene.A, scene.B, t, scene.Catalogue);
        }
    }

    private static void ShowAll(List<SkinSetter> setters, Skin[] blends)
    {
        foreach (var blend in blends)
        {
            for (var i = 0; i < setters.Count; i++)
            {
                setters[i].SetSkin(blend);
            }
        }
    }
}
