global using Cardlume.Core;
global using Cardlume.Engine;
global using Cardlume.Holdem;
global using Cardlume.Lobby;
global using Cardlume.Net;
global using Cardlume.Platform;
global using Cardlume.Rewards;
global using Cardlume.Shop;
