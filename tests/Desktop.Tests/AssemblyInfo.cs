// Window tests start X servers through xvfb-run -a, whose pick of a free display races between parallel runs.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
