/*
 * Pins down the array helpers: two in-place sorts whose order for equal keys is fixed by their
 * swaps, and searches that keep array order. Items turns a layout such as "a2 b1" into named,
 * keyed items, and Names joins the names back into a string to compare.
 */
using Game.Core.Collections;

namespace Game.Tests.Core;

public sealed class CollectionHelperTests
{
    sealed record Item(string Name, int Key);

    static Item[] Items(string layout) =>
        layout.Split(' ').Select(s => new Item(s[..1], int.Parse(s[1..]))).ToArray();

    static string Names(Item[] items) => string.Concat(items.Select(i => i.Name));

    [Theory]
    // the exchange sort moves equal keys past each other: a stable sort would give "bdac"
    [InlineData("a2 b1 c2 d1", false, "bdca")]
    [InlineData("a3 b1 c2", false, "bca")]
    [InlineData("a1 b1 c2", true, "cba")]
    [InlineData("a1 b3 c2 d3", true, "bdca")]
    public void Sorts_in_place_in_the_exact_exchange_order(string layout, bool descending, string expected)
    {
        // Traced for "a2 b1 c2 d1" ascending: a swaps with b, giving b a c d, then a swaps with d,
        // giving b d c a.
        var items = Items(layout);
        int calls = 0;
        CollectionHelper.SelectHandler<Item, int> key = i => { calls++; return i.Key; };
        if (descending) CollectionHelper.OrderByDescending(items, key);
        else CollectionHelper.OrderBy(items, key);
        Assert.Equal(expected, Names(items));
        // Each pair is compared once and reads both keys: four items make 6 pairs and 12 calls.
        Assert.Equal(items.Length * (items.Length - 1), calls);
    }

    [Fact]
    public void Sorting_an_empty_or_single_array_never_asks_the_key()
    {
        // The key throws when called, so finishing without an exception is the whole check.
        CollectionHelper.SelectHandler<Item, int> key = _ => throw new InvalidOperationException();
        CollectionHelper.OrderBy(Array.Empty<Item>(), key);
        CollectionHelper.OrderByDescending(Items("a1"), key);
    }

    [Fact]
    public void Find_FindAll_and_Select_keep_array_order()
    {
        var items = Items("a1 b2 c1 d3");
        Assert.Equal("b", CollectionHelper.Find(items, i => i.Key == 2)?.Name);
        Assert.Null(CollectionHelper.Find(items, i => i.Key == 9));
        Assert.Equal("ac", Names(CollectionHelper.FindAll(items, i => i.Key == 1)));
        var none = CollectionHelper.FindAll(items, i => i.Key == 9);
        Assert.NotNull(none);
        Assert.Empty(none);
        Assert.Equal(new[] { 1, 2, 1, 3 }, CollectionHelper.Select(items, i => i.Key));
    }
}
