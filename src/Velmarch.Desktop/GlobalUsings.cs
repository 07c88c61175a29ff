global using System.Numerics;
global using Quenbrook.Velmarch.Engine.Core;
global using Quenbrook.Velmarch.Engine.Hosting;
global using Quenbrook.Velmarch.Engine.Input;
global using Quenbrook.Velmarch.Engine.Rendering;
global using SDL;
global using static SDL.SDL3;
