// Game components publish themselves through static Instance fields, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
