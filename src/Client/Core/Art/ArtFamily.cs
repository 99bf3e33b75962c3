using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>The colours of one panel and button family.</summary>
public sealed record ArtFamily(string Name, Color Fill, Color Edge, Color Gloss, Color Shadow, Color Label);
