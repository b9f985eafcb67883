// Inside Makeover.Backend.Raylib.* the name "Raylib" means this project's namespace, so the binding's
// static class goes by a short alias.
global using Rl = Raylib_cs.Raylib;
