using Game.Core;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class PortTests
{
    static readonly Port<object> port = new();

    [Fact]
    public void A_port_holds_the_view_its_scope_registered_until_that_view_leaves()
    {
        var first = new object();
        var second = new object();
        Assert.Null(port.View); // no scope at all: empty, not a fault
        using (var a = new HostBuilder().BeginScope())
        {
            Assert.Null(port.View);
            port.Register(first);
            port.Register(second);
            port.Unregister(first); // an older view leaving keeps the newer one
            Assert.Same(second, port.View);
            using (var b = new HostBuilder().BeginScope()) Assert.Null(port.View);
            a.Enter();
            port.Unregister(second);
            Assert.Null(port.View);
        }
    }
}
