namespace Game.Core;

/// <summary>An empty manager kept for the server side that this build does not have.</summary>
public sealed class ServerData : Singleton<ServerData>
{
}
