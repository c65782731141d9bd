"""Where the fault scripts find the built Sim and game (SIM and GAME override them)."""
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
SIM = os.environ.get("SIM", os.path.join(ROOT, "src/Orvanta.Sim/bin/Debug/net10.0/Orvanta.Sim.dll"))
GAME = os.environ.get("GAME", os.path.join(ROOT, "src/Orvanta.Game/bin/Debug/net10.0/Orvanta.Game"))
