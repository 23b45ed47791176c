// Packages keep static state (the active vehicle, the driving settings), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
