global using Cardlume.Lobby;
global using Cardlume.Net;
global using Cardlume.Rewards;
global using Cardlume.Shop;
