// The engine keeps its clocks, input and services in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
