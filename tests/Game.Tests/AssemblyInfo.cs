// Game tests share static state (single-instance slots, the event bus, start-up flags), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
