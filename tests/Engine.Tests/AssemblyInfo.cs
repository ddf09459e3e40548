// A world is one current instance per process, so engine tests run one at a time too.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
