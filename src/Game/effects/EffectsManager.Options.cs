using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.Effects;

public sealed partial class EffectsManager
{
    public enum CameraImpulseType
    {
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }

    public enum ConfettiType
    {
        Confetti_1 = 0,
        Confetti_2 = 1,
        Confetti_3 = 2,
        Confetti_4 = 3,
    }

    /// <summary>The templates of one kind of effect: a default one, and custom ones chosen by index, any of which may be left empty.</summary>
    [Serializable]
    public class PopUpOptionsBase<T> where T : Component
    {
        public T? defaultTemplate;

        public T?[] customTemplates = [];
    }

    /// <summary>The templates of text pop-ups and the curve every one of them fades by.</summary>
    [Serializable]
    public sealed class TextPopUpOptions : PopUpOptionsBase<TextPopUp>
    {
        private readonly Curve fadeOutCurve = Curve.Linear(0f, 0f, 1f, 1f);

        /// <summary>The alpha over what is left of the fade: read at 1 when it starts, towards 0 as it ends.</summary>
        public Curve FadeOutCurve
        {
            get => fadeOutCurve;
            init => fadeOutCurve = value ?? throw new ArgumentNullException(nameof(value), "The fade-out curve of text pop-ups cannot be null.");
        }
    }

    /// <summary>The templates of reward icons.</summary>
    [Serializable]
    public sealed class RewardMachineOptions : PopUpOptionsBase<RewardEntityComponents>
    {
    }
}
