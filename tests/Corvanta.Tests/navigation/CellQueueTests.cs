/*
 * Runs CellQueue and the framework's PriorityQueue through the same seeded mix of calls and
 * requires the same answers from both.
 */
using Corvanta.Platform.Navigation;

namespace Corvanta.Tests.Navigation;

public sealed class CellQueueTests
{
    // Few distinct priorities, so most come out against equals: the order among those is what the search's ways hang on.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 40)]
    [InlineData(3, 1000)]
    public void Cells_come_out_in_the_order_of_the_framework_queue_ties_included(int seed, int distinctPriorities)
    {
        var random = new Random(seed);
        var (ours, framework) = (new CellQueue(), new PriorityQueue<int, float>());
        // The later rounds run on a cleared queue, so anything Clear left behind would change
        // their order.
        for (var round = 0; round < 3; round++)
        {
            for (var step = 0; step < 3000; step++)
            {
                // Two steps in three add a cell, so about a thousand are still queued when a round
                // ends and Clear has real work to do.
                if (random.Next(3) > 0)
                {
                    var (cell, priority) = (step, random.Next(distinctPriorities) * 0.5f);
                    ours.Enqueue(cell, priority);
                    framework.Enqueue(cell, priority);
                }
                else
                {
                    // When both queues are empty, the two failed results and their default values
                    // are compared as well.
                    Assert.Equal(framework.TryDequeue(out var cell, out var priority), ours.TryDequeue(out var ourCell, out var ourPriority));
                    Assert.Equal((cell, priority), (ourCell, ourPriority));
                }
            }

            Assert.Equal(framework.Count, ours.Count);
            ours.Clear();
            framework.Clear();
        }
    }
}
