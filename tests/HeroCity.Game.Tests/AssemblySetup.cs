// The game keeps one running runtime and the game's managers keep static instances, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
