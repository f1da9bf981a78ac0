// Tests drive the one running host through static engine state, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
