// The client keeps its singletons in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
