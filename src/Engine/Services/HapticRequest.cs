namespace Aerowatch.Engine.Services;

/// <summary>One played haptic: its type, the frame it was asked for in and the real seconds since start then.</summary>
public readonly record struct HapticRequest(HapticType Type, int Frame, double Time);
