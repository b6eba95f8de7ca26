// The game keeps class-wide values (the save record, the configuration, counters): its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
