// Each desktop test runs the real executable under software OpenGL, which takes every core it can get: run them one
// at a time so that a frame budget or a time-out in one test never depends on what another is drawing.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
