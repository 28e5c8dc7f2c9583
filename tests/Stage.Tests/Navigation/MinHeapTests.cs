/*
 * Checks MinHeap against a plain list that holds the same entries, through 2000 random pushes and
 * pops and then a full drain. The seed makes a failing run repeatable.
 */
namespace Stage.Tests.Navigation;

public sealed class MinHeapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(33)]
    public void PopsEveryEntryInOrderOfKeyAmongManyTies(int seed)
    {
        var random = new Random(seed);
        var heap = new MinHeap(4);
        var held = new List<(float Key, int Value)>();
        int next = 0;
        for (int step = 0; step < 2000; step++)
        {
            if (held.Count == 0 || random.Next(3) > 0)
            {
                // Six possible keys for many entries force ties. Values are unique, so tied
                // entries can still be told apart.
                float key = random.Next(6);
                heap.Push(key, next);
                held.Add((key, next++));
                continue;
            }
            Assert.True(heap.TryPop(out float popped, out int value));
            Assert.Equal(held.Min(entry => entry.Key), popped);
            // Tied entries may come out in any order, so the pair just has to be one still held.
            Assert.True(held.Remove((popped, value)), $"{value} was not held under {popped}");
        }
        float last = float.NegativeInfinity;
        while (heap.TryPop(out float popped, out int value))
        {
            Assert.True(popped >= last);
            Assert.True(held.Remove((popped, value)));
            last = popped;
        }
        Assert.Empty(held);
        Assert.False(heap.TryPop(out _, out int none));
        Assert.Equal(-1, none);
    }
}
