/*
 * Checks how materials store properties under ids, how they are copied, and how renderers share
 * them or take their own. A renderer's SharedMaterial returns what was assigned, but reading
 * Material gives the renderer its own copy on first use and keeps it from then on. That makes the
 * order of reads matter in these tests, because a mere read of Material ends the sharing for that
 * renderer.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private readonly RenderWorld _world = new();

    [Fact]
    public void PropertyIdsAreStablePerNameOnEveryThread()
    {
        var names = Enumerable.Range(0, 200).Select(i => $"_Threaded{i}").ToArray();
        var ids = new int[4][];
        // Four runs ask for the same 200 new names at once, so they compete to register them. The
        // runs must agree on every id, and no two names may share one.
        Parallel.For(0, ids.Length, run => ids[run] = names.Select(Material.PropertyToId).ToArray());

        Assert.All(ids, run => Assert.Equal(ids[0], run));
        Assert.Equal(names.Length, ids[0].Distinct().Count());
        Assert.Equal(Material.PropertyToId("_Opacity"), Material.OpacityId);
        // "_Color" and "_BaseColor" are two names for one property, so a value set through either
        // is read through both.
        Assert.Equal(Material.PropertyToId("_Color"), Material.PropertyToId("_BaseColor"));
        Assert.NotEqual(Material.ColorId, Material.EmissionColorId);
    }

    [Fact]
    public void PropertiesReadTheSameByNameAndByIdAndUnsetOnesReadZero()
    {
        var material = new Material();
        material.SetFloat("_Opacity", 0.4f);
        material.SetColor(Material.PropertyToId("_BaseColor"), Color.Red);
        material.SetColor(Material.TopColorId, Color.Blue);

        Assert.Equal(0.4f, material.GetFloat(Material.OpacityId));
        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(Color.Blue, material.GetColor("_TopColor"));
        Assert.Equal(0f, material.GetFloat("_Unset"));
        // GetFloat gives 0 for an unset property just as for one set to 0; only TryGetFloat tells
        // the two apart.
        Assert.False(material.TryGetFloat(Material.PropertyToId("_Unset"), out _));
        Assert.Equal(Color.Clear, material.GetColor("_Unset"));
        // An unset emission colour reads as black here, whereas GetColor on an unset name gives
        // clear.
        Assert.Equal(Color.Black, material.EmissionColor);
        Assert.Equal(ShaderNames.Standard, material.Shader);
    }

    [Fact]
    public void CopyHoldsEveryPropertyAndChangesApart()
    {
        var source = new Material(ShaderNames.SpriteGradient, "Sky") { Texture = Sprite.Circle, Color = Color.Green };
        source.SetFloat("_Opacity", 0.5f);
        for (var i = 0; i < 6; i++)
        {
            source.SetFloat($"_Extra{i}", i);
        }

        var copy = new Material(source);
        copy.SetFloat("_Opacity", 1f);
        copy.Color = Color.Red;

        Assert.Equal((ShaderNames.SpriteGradient, "Sky", Sprite.Circle), (copy.Shader, copy.Name, copy.Texture));
        Assert.Equal(5f, copy.GetFloat("_Extra5"));
        // The writes to the copy must not reach the source, which would happen if both held the
        // same property storage.
        Assert.Equal((0.5f, Color.Green), (source.GetFloat("_Opacity"), source.Color));
    }

    [Fact]
    public void EachRendererChangesItsOwnCopyAndTheSharedMaterialStaysShared()
    {
        var shared = new Material { Color = Color.White };
        var first = _world.Add<MeshRenderer>("First");
        var second = _world.Add<MeshRenderer>("Second");
        var third = _world.Add<MeshRenderer>("Third");
        first.SharedMaterial = second.SharedMaterial = third.SharedMaterial = shared;

        // This read of Material makes the copy, so the opacity goes into the first renderer's own
        // material and not into the shared one.
        first.Material.SetFloat(Material.OpacityId, 0.1f);
        second.Material.Color = Color.Red;

        Assert.NotSame(first.Material, second.Material);
        Assert.Same(first.Material, first.Material);
        // Once a renderer has its own copy, SharedMaterial returns that copy too.
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.False(second.Material.TryGetFloat(Material.OpacityId, out _));
        Assert.False(shared.TryGetFloat(Material.OpacityId, out _));
        Assert.Equal((Color.White, Color.White), (first.Material.Color, shared.Color));
        Assert.Same(shared, third.SharedMaterial);

        // The third renderer has only read SharedMaterial, so it still sees changes to the shared
        // one. The second took its copy earlier and stays red.
        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, third.SharedMaterial!.Color);
        Assert.Equal(Color.Red, second.Material.Color);
    }

    [Fact]
    public void EveryMaterialSlotGetsItsOwnCopy()
    {
        var body = new Material(name: "Body");
        var trim = new Material(name: "Trim");
        var renderer = _world.Add<MeshRenderer>("Plane");
        renderer.SetSharedMaterials(body, trim);

        var own = renderer.Materials.ToArray();

        Assert.Equal(2, own.Length);
        Assert.DoesNotContain(body, own);
        Assert.DoesNotContain(trim, own);
        Assert.Equal(["Body", "Trim"], own.Select(m => m.Name));
        // A second read must return the copies already made, or changes to them would be lost.
        Assert.Equal(own, renderer.Materials.ToArray());
    }

    [Fact]
    public void CopiesOfATemplateMakeTheirOwnMaterialToo()
    {
        var template = new SceneObject("Rock");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material();
        // The template takes its own material before it is copied. If the copied renderer treated
        // that one as its own, the opacity written below would show up in the template.
        var templateOwn = renderer.Material;

        var copy = _world.Runtime.Copy(template).GetComponent<MeshRenderer>()!;
        copy.Material.SetFloat(Material.OpacityId, 0.2f);

        Assert.NotSame(templateOwn, copy.Material);
        Assert.False(templateOwn.TryGetFloat(Material.OpacityId, out _));
    }

    [Fact]
    public void RendererWithoutMaterialsGetsAFreshOneOfItsKindsShader()
    {
        var mesh = _world.Add<MeshRenderer>("Mesh");
        var sprite = _world.Add<SpriteRenderer>("Sprite");
        var particles = _world.Add<ParticleSystem>("Particles");

        // This has to be checked before Material is read, because that read fills the empty slot.
        Assert.Null(mesh.SharedMaterial);
        Assert.Equal(ShaderNames.Standard, mesh.Material.Shader);
        Assert.Equal(ShaderNames.SpriteDefault, sprite.Material.Shader);
        Assert.Equal(ShaderNames.SpriteDefault, particles.Material.Shader);
        Assert.Same(mesh.Material, mesh.SharedMaterial);
    }
}
