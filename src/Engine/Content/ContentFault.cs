namespace Aerowatch.Engine.Content;

/// <summary>What is wrong with one value of a content file that reads well, and its JSON path.</summary>
public sealed record ContentFault(string JsonPath, string Fault);
