/*
 * Exercises DataFolderLock.Take, which returns null once the folder is held and a message when
 * another scope holds it. Take acts for the scope begun last, so opening a second HostBuilder
 * scope plays the part of a second running game, and the order of BeginScope and Take calls
 * decides who holds what.
 */
using Game.Tests.Host;

namespace Game.Tests.Startup;

/// <summary>The hold on a data folder belongs to the runtime scope that took it, and goes when that scope ends.</summary>
public sealed class DataFolderLockTests
{
    const string Refused = "already runs on the data folder";

    [Fact]
    public void A_scope_holds_its_folder_until_it_ends_and_no_other_scope_takes_it_meanwhile()
    {
        var dir = Directory.CreateTempSubdirectory("legions-lock").FullName;
        try
        {
            var first = new HostBuilder().BeginScope();
            Assert.Null(DataFolderLock.Take(dir));
            Assert.Null(DataFolderLock.Take(Path.Combine(dir, "Record", "..")));   // the same folder again, by another path
            // This scope ends before the first is disposed, so the refusal is seen while the
            // folder is still held.
            using (new HostBuilder().BeginScope())
                Assert.Contains(Refused, DataFolderLock.Take(dir));
            first.Dispose();

            using var next = new HostBuilder().BeginScope();
            Assert.Null(DataFolderLock.Take(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Taking_another_folder_lets_the_first_go()
    {
        var (a, b) = (Directory.CreateTempSubdirectory("legions-lock-a").FullName, Directory.CreateTempSubdirectory("legions-lock-b").FullName);
        try
        {
            using var holder = new HostBuilder().BeginScope();
            Assert.Null(DataFolderLock.Take(a));
            Assert.Null(DataFolderLock.Take(b));
            // From here on Take acts for the second scope: a was let go when the holder moved on,
            // while b is still held.
            using var other = new HostBuilder().BeginScope();
            Assert.Null(DataFolderLock.Take(a));
            Assert.Contains(Refused, DataFolderLock.Take(b));
        }
        finally
        {
            Directory.Delete(a, true);
            Directory.Delete(b, true);
        }
    }
}
