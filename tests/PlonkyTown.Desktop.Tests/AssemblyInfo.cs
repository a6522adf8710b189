// Each desktop test starts its own X server through `xvfb-run -a`, which can hand two simultaneous starts the
// same display number: run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
