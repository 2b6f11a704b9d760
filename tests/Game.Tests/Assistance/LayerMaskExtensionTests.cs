/*
 * Checks the LayerMask membership tests for layer numbers, other masks, objects and components,
 * and the building of masks from layer numbers. The first two tests work on raw bits, including
 * the sign bit for layer 31; the third loads a small scene, because an object's layer is read from
 * the object itself.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class LayerMaskExtensionTests
{
    /// <summary>
    /// Layer 33 tests bit 1, since 33 modulo 32 is 1, and -1 tests bit 31. This matches C# shifts
    /// of an int, which use the low five bits of the count.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 3, true)]
    [InlineData(0b1010, 0, false)]
    [InlineData(0b1010, 2, false)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(int.MinValue, 30, false)]
    [InlineData(-1, 31, true)]
    [InlineData(0b10, 33, true)]
    [InlineData(0b1, 32, true)]
    [InlineData(int.MinValue, -1, true)]
    [InlineData(0, 5, false)]
    public void A_mask_holds_the_layers_of_its_set_bits_modulo_32(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, new LayerMask(mask).Contains(layer));
    }

    /// <summary>
    /// One shared bit is enough: 0110 and 0100 meet in 0100, while 0110 and 1001 have none in
    /// common. When layer 31 is the shared one the combined value is negative, so it has to be
    /// compared with zero for inequality, not for being greater.
    /// </summary>
    [Theory]
    [InlineData(0b0110, 0b0100, true)]
    [InlineData(0b0110, 0b1001, false)]
    [InlineData(int.MinValue, int.MinValue, true)]
    [InlineData(int.MinValue, -1, true)]
    [InlineData(0, -1, false)]
    public void Two_masks_contain_each_other_when_they_share_a_layer(int a, int b, bool expected)
    {
        Assert.Equal(expected, new LayerMask(a).Contains(new LayerMask(b)));
        Assert.Equal(expected, new LayerMask(b).Contains(new LayerMask(a)));
    }

    [Fact]
    public void Objects_and_components_are_tested_by_the_layer_of_their_object()
    {
        var world = new GameWorld();
        SceneObject? enemy = null;
        world.Load(0, "Main", scene =>
        {
            enemy = scene.CreateObject("Enemy");
            enemy.Layer = 9;
            enemy.AddComponent<Marker>();
        });
        var mask = LayerMask.Of(3, 9);

        Assert.True(mask.Contains(enemy!));
        Assert.True(mask.Contains(enemy!.GetComponent<Marker>()!));
        // The mask holds layers 3 and 9, so moving the object to 31 must change the answer at
        // once, for its component too.
        enemy.Layer = 31;
        Assert.False(mask.Contains(enemy));
        Assert.True(LayerMask.Of(31).Contains(enemy.GetComponent<Marker>()!));
    }

    /// <summary>
    /// Layers 0 and 3 give binary 1001. Unlike Contains, which wraps the number, Of throws for 32
    /// and -1.
    /// </summary>
    [Fact]
    public void A_mask_of_layers_sets_their_bits_and_refuses_layers_outside_0_to_31()
    {
        Assert.Equal(new LayerMask(0b1001), LayerMask.Of(0, 3));
        Assert.Equal(int.MinValue, (int)LayerMask.Of(31));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(-1));
    }

    private sealed class Marker : Component
    {
    }
}
