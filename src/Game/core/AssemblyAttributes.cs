using System.Diagnostics.CodeAnalysis;

// The game's own classes (hub, installers, managers, settings records) live in the global
// namespace beside the framework's Tarvic.* namespaces.
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "Game classes live in the global namespace.")]
