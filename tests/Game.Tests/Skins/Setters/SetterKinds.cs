/*
 * Lists the kinds of skinned object that the theories run over, each as a builder, a reader and an
 * expectation. A test looks a kind up by name, calls Build while its scene loads, then compares
 * the colours from Read with those Expect works out from a SkinLook. The two sequences are
 * compared position by position, so within a kind they must list the same colours in the same
 * order. The builders go through the private Setter helper, which fixes the order of target,
 * setter and tags.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static Aerowatch.Game.Tests.Skins.Setters.SkinPalette;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// One kind of skinned object: how to build it with its tags set (following blends or not),
/// what it shows, and what it should show for a look.
/// </summary>
internal sealed record SetterKind(
    string Name,
    Func<Scene, bool, SceneObject> Build,
    Func<SceneObject, IEnumerable<Color>> Read,
    Func<SkinLook, IEnumerable<Color>> Expect)
{
    /// <summary>
    /// Replaces the text a record generates, which would list the delegates too, with the bare
    /// name.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>Every module kind, each with its slots set to palette tags.</summary>
internal static class SetterKinds
{
    /// <summary>
    /// Names must be unique, because the theories pass only the name and Named returns the first
    /// match. An entry added here joins the theories built from Names and BlendSteps without
    /// further work.
    /// </summary>
    public static readonly SetterKind[] All =
    [
        new("camera",
            (scene, lerp) => Setter(scene, "Camera", o => o.AddComponent<Camera>(), s =>
            {
                s.SkinSetterModuleCamera.ChangeType = Mode<Camera>(lerp);
                s.SkinSetterModuleCamera.BackgroundColorType = Sky;
            }),
            o => [o.GetComponent<Camera>()!.BackgroundColor],
            look => [look.Color(Sky)]),
        new("image",
            (scene, lerp) => Setter(scene, "Image", o => o.AddComponent<UiImage>(), s =>
            {
                // The mode is typed by the module's own target type, here UiGraphic and not
                // UiImage: SkinChangeType is nested in a generic class, so each type argument
                // makes a distinct enum type.
                s.SkinSetterModuleGraphic.ChangeType = Mode<UiGraphic>(lerp);
                s.SkinSetterModuleGraphic.ColorType = Ground;
            }),
            o => [o.GetComponent<UiImage>()!.Color],
            look => [look.Color(Ground)]),
        new("label",
            (scene, lerp) => Setter(scene, "Label", o => o.AddComponent<RichTextLabel>(), s =>
            {
                // A label is driven by two modules, one for its face colour and one for its
                // outline, and each needs its own mode.
                s.SkinSetterModuleGraphic.ChangeType = Mode<UiGraphic>(lerp);
                s.SkinSetterModuleGraphic.ColorType = Sky;
                s.SkinSetterModuleText.ChangeType = Mode<RichTextLabel>(lerp);
                // The outline is kept at 8 bits per channel, so the expectation is rounded the
                // same way. Halfway from skin A to B the red of Glow is 0.5, or 127.5 of 255,
                // which no byte can hold exactly.
                s.SkinSetterModuleText.OutlineColorType = Glow;
            }),
            o => [o.GetComponent<RichTextLabel>()!.Color, o.GetComponent<RichTextLabel>()!.OutlineColor],
            look => [look.Color(Sky), SkinLook.Quantised(look.Color(Glow))]),
        new("light",
            (scene, lerp) => Setter(scene, "Light", o => o.AddComponent<DirectionalLight>(), s =>
            {
                s.SkinSetterModuleLight.ChangeType = Mode<DirectionalLight>(lerp);
                s.SkinSetterModuleLight.ColorType = Glow;
            }),
            o => [o.GetComponent<DirectionalLight>()!.Color],
            look => [look.Color(Glow)]),
        new("particle system",
            (scene, lerp) => Setter(scene, "Particles", o => o.AddComponent<ParticleSystem>(), s =>
            {
                // The particle module drives the start colour and both gradients, while the
                // renderer module drives the base colour of the material.
                var particles = s.SkinSetterModuleParticleSystem;
                particles.ChangeType = Mode<ParticleSystem>(lerp);
                particles.StartColorType = Sky;
                particles.GradientColorOverLifetimeType = Trail;
                particles.GradientColorBySpeedType = Smoke;
                s.SkinSetterModuleRenderer.ChangeType = Mode<Renderer>(lerp);
                s.SkinSetterModuleRenderer.BaseColorType = Ground;
            }),
            o =>
            {
                var particles = o.GetComponent<ParticleSystem>()!;
                // Gives 14 colours: the start colour, six samples of each gradient and the base
                // colour, in the order Expect uses.
                return [particles.StartColor, .. SkinLook.Samples(particles.ColorOverLifetime), .. SkinLook.Samples(particles.ColorBySpeed), particles.Material.GetColor(Material.BaseColorName)];
            },
            look => [look.Color(Sky), .. look.GradientSamples(Trail), .. look.GradientSamples(Smoke), look.Color(Ground)]),
        new("mesh renderer",
            (scene, lerp) => Setter(scene, "Mesh", o => o.AddComponent<MeshRenderer>().SharedMaterial = new Material(), s =>
            {
                s.SkinSetterModuleRenderer.ChangeType = Mode<Renderer>(lerp);
                // Base and emission get different tags, so a module that mixed up the two slots
                // would fail.
                s.SkinSetterModuleRenderer.BaseColorType = Ground;
                s.SkinSetterModuleRenderer.EmissionColorType = Glow;
            }),
            o => [o.GetComponent<MeshRenderer>()!.Material.GetColor(Material.BaseColorName), o.GetComponent<MeshRenderer>()!.Material.EmissionColor],
            look => [look.Color(Ground), look.Color(Glow)]),
        new("sprite",
            (scene, lerp) => Setter(scene, "Sprite", o => o.AddComponent<SpriteRenderer>(), s =>
            {
                s.SkinSetterModuleSpriteRenderer.ChangeType = Mode<SpriteRenderer>(lerp);
                s.SkinSetterModuleSpriteRenderer.ColorType = Sky;
            }),
            o => [o.GetComponent<SpriteRenderer>()!.Color],
            look => [look.Color(Sky)]),
        new("gradient sprite",
            (scene, lerp) => Setter(scene, "Gradient sprite", o => o.AddComponent<SpriteRenderer>().SharedMaterial = new Material(ShaderNames.SpriteGradient), s =>
            {
                // This module exists because the gradient material was assigned before the setter
                // was added. Both modules here target the SpriteRenderer, hence the same type
                // argument twice.
                s.SkinSetterModuleSpriteGradient.ChangeType = Mode<SpriteRenderer>(lerp);
                s.SkinSetterModuleSpriteGradient.GradientType = Trail;
                s.SkinSetterModuleSpriteRenderer.ChangeType = Mode<SpriteRenderer>(lerp);
                s.SkinSetterModuleSpriteRenderer.ColorType = Ground;
            }),
            o =>
            {
                var sprite = o.GetComponent<SpriteRenderer>()!;
                // The top colour is matched with the gradient at time 0 and the bottom one with
                // time 1, both at full alpha. The sprite's own colour comes last, from the other
                // module.
                return [sprite.Material.GetColor(Material.TopColorId), sprite.Material.GetColor(Material.BottomColorId), sprite.Color];
            },
            look => [look.GradientAt(Trail, 0f) with { A = 1f }, look.GradientAt(Trail, 1f) with { A = 1f }, look.Color(Ground)]),
        new("trail",
            (scene, lerp) => Setter(scene, "Trail", o => o.AddComponent<TrailRenderer>(), s =>
            {
                // The trail module writes the gradient and the renderer module the emission, so a
                // read gives six samples and then one colour.
                s.SkinSetterModuleTrailRenderer.ChangeType = Mode<TrailRenderer>(lerp);
                s.SkinSetterModuleTrailRenderer.GradientType = Smoke;
                s.SkinSetterModuleRenderer.ChangeType = Mode<Renderer>(lerp);
                s.SkinSetterModuleRenderer.EmissionColorType = Glow;
            }),
            o => [.. SkinLook.Samples(o.GetComponent<TrailRenderer>()!.Gradient), o.GetComponent<TrailRenderer>()!.Material.EmissionColor],
            look => [.. look.GradientSamples(Smoke), look.Color(Glow)]),
        new("material",
            (scene, lerp) => Setter(scene, "Material", _ => { }, s =>
            {
                var material = s.SkinSetterModuleMaterial;
                // The object has no component to drive, so the setter falls back to the material
                // module, whose target stays null until it is given one. The target is set before
                // the tags so that there is a material to paint.
                material.SetTarget(new Material());
                material.ChangeType = Mode<Material>(lerp);
                material.BaseColorType = Sky;
                material.EmissionColorType = Glow;
            }),
            o => [SharedMaterial(o).Color, SharedMaterial(o).EmissionColor],
            look => [look.Color(Sky), look.Color(Glow)]),
    ];

    public static TheoryData<string> Names => NamesBut("");

    /// <summary>
    /// The match is exact and case-sensitive. A name that is not in the list excludes nothing, so
    /// all ten kinds come back.
    /// </summary>
    public static TheoryData<string> NamesBut(string excluded)
    {
        var names = new TheoryData<string>();
        foreach (var kind in All)
        {
            if (kind.Name != excluded)
            {
                names.Add(kind.Name);
            }
        }

        return names;
    }

    /// <summary>
    /// Throws on an unknown name, so a mistyped one fails here with a clear message and not later
    /// as a null reference.
    /// </summary>
    public static SetterKind Named(string name) => Array.Find(All, kind => kind.Name == name)
        ?? throw new ArgumentException($"No setter kind '{name}'.", nameof(name));

    /// <summary>
    /// Valid only for an object whose setter has a material module with a target, such as the
    /// "material" kind. The material belongs to no component, so the module is the way to reach it.
    /// </summary>
    public static Material SharedMaterial(SceneObject holder) =>
        holder.GetComponent<SkinSetter>()!.SkinSetterModuleMaterial._Target!;

    /// <summary>
    /// T must be the type argument of the module's SkinSetterModule base, or the result cannot be
    /// assigned to its ChangeType.
    /// </summary>
    public static SkinSetterModule<T>.SkinChangeType Mode<T>(bool lerp)
        where T : class => lerp ? SkinSetterModule<T>.SkinChangeType.Lerp : SkinSetterModule<T>.SkinChangeType.Normal;

    /// <summary>
    /// The target goes on first, because the setter picks its modules from what the object holds.
    /// The tags come last, because the module properties they are set on belong to the setter.
    /// </summary>
    private static SceneObject Setter(Scene scene, string name, Action<SceneObject> addTarget, Action<SkinSetter> setTags)
    {
        var holder = scene.CreateObject(name);
        addTarget(holder);
        setTags(holder.AddComponent<SkinSetter>());
        return holder;
    }
}
