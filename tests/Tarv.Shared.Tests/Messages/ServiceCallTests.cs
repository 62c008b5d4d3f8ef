/*
 * Follows a service call from a typed proxy through the serializer to a registry that finds and
 * runs the implementation, and back to the caller as a ServiceAsync. The nested Depot is the
 * implementation behind the registry, and DepotService is the interface that proxy and registry
 * share. The other tests fix the bytes and text of a request, the refusals of calls that do not
 * fit, and the limits on logging huge or cyclic arguments.
 */
using Tarv.Shared.Core;
using Tarv.Shared.Core.Containers;
using Tarv.Shared.Messages.Calls;
using Tarv.Shared.Tests.Serialization;

namespace Tarv.Shared.Tests.Messages;

[ProxyStub]
public interface DepotService : SharedService
{
    void close(string reason);

    ServiceAsync<List<long>> stock(long bonus, LinkedHashMap<string, List<int>> shelves);
}

public class ServiceCallTests
{
    /// <summary>
    /// The interface given as type argument supplies the service name, so calls must say
    /// DepotService; the class name Depot is refused below as a wrong service.
    /// </summary>
    private readonly ServiceRegistry registry = new ServiceRegistry().Register<DepotService>(new Depot());

    [Fact]
    public void A_request_is_its_id_and_the_call_inline()
    {
        var request = new ServiceCallRequest(7, new ServiceCall("S", "m", [5, null, "x"])) { ip = "here" };
        byte[] bytes = Samples.Dialect.toBytes(request, dynamic: false);

        // The id takes four bytes, each name a two-byte count and its text, and 03 counts the
        // arguments. Only the arguments carry a kind: 07 before the int, 00 for null, 0D before
        // the string. The ip appears in the text but not in these bytes.
        Samples.AssertBytes("00000007 000153 00016D 03 0700000005 00 0D000178", bytes);
        Assert.Equal(
            "ServiceCallRequest{id=7, ip='here', call=ServiceCall{service='S', method='m', args=[5, , x]}}",
            request.ToString()
        );
    }

    [Fact]
    public void A_call_through_a_proxy_and_the_stream_comes_back_with_its_declared_types()
    {
        object? answer = null;
        var depot = ServiceProxy.Create<DepotService>(
            (returnType, method, args) =>
            {
                // Copying the arguments through the serializer stands for the trip over the
                // network, so the registry gets rebuilt lists and maps that must still match the
                // declared parameter types.
                var call = new ServiceCall(nameof(DepotService), method, Samples.Dialect.deepCopy(args));
                answer = ((ServiceAsync)registry.Call(call)!).answer;
                // The proxy must hand back an object of the declared return type, so the caller
                // gets an empty pending call that is completed further down with the copied
                // answer.
                return Activator.CreateInstance(returnType);
            }
        );

        List<long>? totals = null;
        var pending = depot.stock(100, new() { ["top"] = [1, 2], ["low"] = [] }).handleAsync(result => totals = result);
        pending.CompleteResult(Samples.Dialect.deepCopy(answer));

        // Depot adds the bonus to the sum of each shelf in insertion order: 100 + 1 + 2 = 103 for
        // the top one and 100 + 0 = 100 for the empty low one.
        Assert.Equal([103, 100], totals);
    }

    [Fact]
    public void Only_a_marked_service_has_a_proxy()
    {
        var failure = Assert.Throws<ArgumentException>(() => ServiceProxy.Create<SharedService>((_, _, _) => null));
        Assert.Equal($"Unknown service: {typeof(SharedService).FullName}", failure.Message);
    }

    /// <summary>
    /// Both stock rows have the right number of arguments, so they show that the values are checked
    /// against the parameters too, not just their count.
    /// </summary>
    [Theory]
    [InlineData("Wrong service: ", "Depot", "close", new object[] { "" })]
    [InlineData("Wrong method: ", "DepotService", "ToString", new object[0])]
    [InlineData("Wrong arguments: ", "DepotService", "close", new object[0])]
    [InlineData("Wrong arguments: ", "DepotService", "stock", new object?[] { 1, null })]
    [InlineData("Wrong arguments: ", "DepotService", "stock", new object?[] { null, null })]
    public void A_call_that_fits_no_method_is_refused(string message, string service, string method, object?[] args)
    {
        var call = new ServiceCall(service, method, args);
        Assert.Equal(message + call, Assert.Throws<WrongCallException>(() => registry.Call(call)).Message);
    }

    [Fact]
    public void A_failure_of_the_method_itself_arrives_unwrapped()
    {
        var call = new ServiceCall("DepotService", "close", ["flood"]);
        // Assert.Throws accepts only this exact type, so a reflection wrapper such as
        // TargetInvocationException around the failure would not pass.
        Assert.Equal("flood", Assert.Throws<BadException>(() => registry.Call(call)).Message);
    }

    [Fact]
    public void A_call_whose_arguments_double_at_every_level_can_still_be_logged()
    {
        // Each level holds the previous list twice, so printing it in full would need 2 to the
        // power of 30,000 leaves; the text has to be cut in both depth and size.
        List<object> nest = [];
        for (int level = 0; level < 30_000; level++)
            nest = [nest, nest];

        Assert.InRange(new ServiceCall("Any", "any", [nest]).ToString().Length, 0, 100_000);
    }

    [Fact]
    public void A_call_that_holds_itself_can_still_be_logged()
    {
        // The call is its own first argument. The expected ending shows that one nested call is
        // printed and that its args are then replaced by dots.
        var call = new ServiceCall("S", "m", new object[1]);
        call.args[0] = call;
        Assert.EndsWith("args=...}]}", call.ToString());
    }

    private sealed class Depot : DepotService
    {
        public void close(string reason) => throw new BadException(reason);

        /// <summary>
        /// The list is converted implicitly to a ServiceAsync that already carries its answer,
        /// which is where the proxy test picks it up.
        /// </summary>
        public ServiceAsync<List<long>> stock(long bonus, LinkedHashMap<string, List<int>> shelves) =>
            shelves.Values.Select(shelf => bonus + shelf.Sum()).ToList();
    }
}
