// Static run values (chosen levels, the quality tier) are process-wide, as in the game, so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
