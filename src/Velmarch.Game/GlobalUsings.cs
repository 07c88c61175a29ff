global using System.Numerics;
global using Quenbrook.Velmarch.Engine.Animation;
global using Quenbrook.Velmarch.Engine.Assets;
global using Quenbrook.Velmarch.Engine.Core;
global using Quenbrook.Velmarch.Engine.Hosting;
global using Quenbrook.Velmarch.Engine.Scenes;
global using Quenbrook.Velmarch.Engine.Storage;
global using Quenbrook.Velmarch.Engine.Timing;
