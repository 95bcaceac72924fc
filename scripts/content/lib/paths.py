"""Where a builder writes. Every builder takes the output root as its one argument (the repository root by
default), so a test can regenerate everything into a temporary folder and compare it with what is committed."""
import os, sys

REPO = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
OUT = os.path.abspath(sys.argv[1]) if len(sys.argv) > 1 else REPO


def out(rel):
    """The path a builder writes `rel` (relative to the repository root) to."""
    return os.path.join(OUT, rel)
