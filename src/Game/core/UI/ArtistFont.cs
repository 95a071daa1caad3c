using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>A marker the artists put on texts; it does nothing.</summary>
public sealed class ArtistFont : Component { }
