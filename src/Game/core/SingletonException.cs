/*
 * Thrown by Singleton when Init re-enters Instance or a second object is constructed.
 */
namespace Game.Core;

public class SingletonException : Exception
{
    public SingletonException(string message) : base(message) { }
}
